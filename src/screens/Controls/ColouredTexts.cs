namespace Ostravine.Screens;

/// <summary>A run of text in one colour.</summary>
public sealed record ColorTextC(string s, Color col)
{
    /// <summary>The runs joined as one label text; white ones carry no markup.</summary>
    public static string getColorListS(IEnumerable<ColorTextC> list) =>
        string.Concat(list.Select(run => UI_Fun.getUILabelString(run.col, run.s)));
}

/// <summary>A label's text with its colour.</summary>
public sealed record UILabelColorD(Color color, string? text)
{
    public UILabelColorD(string? text = null) : this(Color.White, text) { }
}

/// <summary>A name with the colour to show it in.</summary>
public sealed record TF_ShowD(Color col, string name);
