namespace Ostravine.Simulation;

/// <summary>A branch with children, or a leaf that can be chosen.</summary>
public enum ActionE { 分支, 选择 }

/// <summary>One node of the action tree.</summary>
public class P_Action
{
    public string? explain;
    public string name = "";
    public Dictionary<string, P_Action> dic_a = [];
    public ActionE e;
}

/// <summary>Builds a menu tree of actions from the job table.</summary>
public class MaAction : GIC
{
    /// <summary>A branch over the given children.</summary>
    public P_Action GenA(string? explain, Dictionary<string, P_Action> children) => new() { explain = explain, dic_a = children };

    /// <summary>The branch with a leaf for every row of the job table.</summary>
    public P_Action GetJob() => new()
    {
        name = MultiLang.S(Words.Job),
        dic_a = Tables.Jobs.getDic().Keys.ToDictionary(job => job, Leaf),
    };

    /// <summary>The root of the tree.</summary>
    public P_Action GetChoosePA()
    {
        var jobs = GetJob();
        return new() { name = MultiLang.S("选择行动"), explain = MultiLang.S("选择行动-说明"), dic_a = { [jobs.name] = jobs } };
    }

    /// <summary>Walks a tree depth first and collects its leaves.</summary>
    public void ForP_A(P_Action node, List<P_Action>? list, bool isPrint)
    {
        if (isPrint)
            G_Fun.Print($"PrintPA {node.name} {node.e}", "ForP_A");
        foreach (var child in node.dic_a.Values)
        {
            if (isPrint)
                G_Fun.Print($"{child.name} {child.explain} {child.e}", "ForP_A 2");
            if (child.e == ActionE.分支)
                ForP_A(child, list, isPrint);
            else
                list?.Add(child);
        }
    }

    private static P_Action Leaf(string job) => new() { name = job, e = ActionE.选择 };
}
