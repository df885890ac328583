namespace Ostravine.Core;

/// <summary>A table file: rows by id.</summary>
public class LoadDicD<T>
{
    public Dictionary<string, T> data = [];

    public Dictionary<string, T> getDic() => data;
}

/// <summary>A manager that registers itself when it is constructed; a second one of its type is refused.</summary>
public class GIC<T> where T : class, new()
{
    public static readonly Dictionary<string, object> dic_gi = [];
    public static T? m_sGIC_Class;

    public GIC()
    {
        m_sGIC_Class = this as T;
        dic_gi.Add(GetType().FullName!, this);
        Start();
    }

    public static T G() => m_sGIC_Class ??= new T();

    public virtual void Start()
    {
    }
}

/// <summary>A self-registering manager of one table.</summary>
public class GIC_LoadD<T, T_DicD, T_OneD> : GIC<T> where T : class, new()
{
    public LoadDicD<T_OneD> m_oData = new();

    public Dictionary<string, T_OneD> getDic() => m_oData.getDic();

    public T_OneD? getD4Key(string s) => getDic().GetValueOrDefault(s);
}

/// <summary>Holds one <typeparamref name="T"/>, made on first use.</summary>
public class SingleBase<T> where T : new()
{
    private static T? instance;

    public static T GI() => instance ??= new T();
}
