namespace Ostravine.Screens;

public partial class PD_Info
{
    /// <summary>A table of blocks, to be put in the middle of a scroll view.</summary>
    public static Node Template() =>
        new Table(12) { Name = "Groups", X = -PD_InfoOne.MiddleX, Components = [new PD_Info { m_oOne = PD_InfoOne.Template }] };
}
