namespace Ostravine.Engine;

/// <summary>One thing the player did. Positions are design units; a finger counts as the mouse.</summary>
public abstract record InputEvent;

public sealed record PointerDown(Vector2 Position) : InputEvent;

public sealed record PointerMoved(Vector2 Position) : InputEvent;

public sealed record PointerUp(Vector2 Position) : InputEvent;

/// <summary>The pointer left the window or the finger lifted: nothing is hovered or held any more.</summary>
public sealed record PointerLeft : InputEvent;

/// <summary>The press was taken away, as when the window loses the focus. It ends there and is no tap.</summary>
public sealed record PointerCancelled : InputEvent;

/// <summary>Positive notches turn the wheel away from the player, towards the top of a list.</summary>
public sealed record WheelTurned(Vector2 Position, float Notches) : InputEvent;

/// <summary><paramref name="Control"/> is the platform's shortcut key, so Command on macOS.</summary>
public sealed record KeyPressed(Key Key, bool Shift = false, bool Control = false) : InputEvent;

/// <summary>Finished text, from the keyboard or an input method.</summary>
public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What an input method is still composing; empty when it has stopped. The caret counts UTF-16 units.</summary>
public sealed record TextComposing(string Text, int Caret) : InputEvent;

/// <summary>The keys that mean something other than text.</summary>
public enum Key { Escape, Enter, Tab, Backspace, Delete, Left, Right, Up, Down, Home, End, A, C, V, X }
