namespace Ostravine.Editor;

/// <summary>What a field lets the author type.</summary>
public enum InputRule { Unchanged, WholeNumbers }

/// <summary>The keys that an on-screen keyboard offers.</summary>
public enum KeyboardKind { Default, Numbers }

/// <summary>The options of the list editor's name pop-up.</summary>
public sealed class EditTF_Pro_JJ_ListShowCD
{
    /// <summary>The text of the first button; null for the usual one.</summary>
    public string? fix_name { get; init; }

    /// <summary>The hint and starting value of the field; null for the usual one.</summary>
    public string? default_input { get; init; }

    public InputRule input_Val { get; init; }

    /// <summary>Only a host with an on-screen keyboard has a use for it.</summary>
    public KeyboardKind mobile_keytype { get; init; }

    /// <summary><see cref="mobile_keytype"/> applies.</summary>
    public bool is_set_mobile_key { get; init; }
}
