namespace Ostravine.Simulation;

/// <summary>The job table: jobs, the actions that are aliases of them, and their upgrades.</summary>
public class JobTypeData
{
    public const string UpgradeSuffix = "升级";
    private const int FirstAliasId = 100000;

    private static JobTypeData? m_sJobTypeData;
    public JobTypeDataD m_oData = new();

    public static JobTypeData GI() => m_sJobTypeData ??= new();

    public void Init()
    {
        m_oData = TableFile.Read<JobTypeDataD, JobTypeDataOneD>(TableFile.Jobs);
        initAdd();
        foreach (var row in m_oData.data.Values)
            row.Init();
        m_oData.IndexByName(TableFile.Jobs);
        initUp();
    }

    /// <summary>Makes the actions of a job with requirements ask for that job.</summary>
    public void initOver()
    {
        foreach (var job in getDic().Values.Where(row => row.isJob))
        {
            foreach (string name in job.Aliases.Prepend(job.name))
            {
                if (Tables.Practice.getD4Name(name) is not { } practice)
                    TableFile.Warn("initOver", TableFile.Jobs, name);
                else if (job.ask_k is not null)
                    practice.addJobAsk(name);
            }
        }
    }

    public OrderedDictionary<string, JobTypeDataOneD> getDic() => m_oData.name_data;

    public JobTypeDataOneD? getD4Name(string? n) => m_oData.Find(n);

    public bool isJob(string? n) => getD4Name(n) is { isJob: true };

    /// <summary>Whether the name is that of a job's upgrade.</summary>
    public bool isUp(string? n) => getD4Name(n) is { m_oE: JobTypeE.升级 };

    /// <summary>Whether some job has this alias action.</summary>
    public bool isAddA(string n) => getDic().Values.Any(row => row.isJob && row.Aliases.Contains(n));

    /// <summary>The row that offers this action.</summary>
    public JobTypeDataOneD? getD4Practice(string n) =>
        getDic().Values.FirstOrDefault(row => row.name == n || row.Aliases.Contains(n));

    /// <summary>The effect of upgrading a job, which is the same at every level.</summary>
    public JobTypeUpData getUP_D(string n, int lv)
    {
        var job = getDic()[n];
        return new() { up_k = [.. job.up_k ?? []], up_v = [.. job.up_v ?? []], up_type = [.. job.up_type ?? []] };
    }

    /// <summary>Gives each alias action a row of its own, and marks the jobs.</summary>
    private void initAdd()
    {
        foreach (var row in m_oData.data.Values.ToList())
        {
            foreach (string name in row.Aliases)
            {
                string id = $"{m_oData.data.Count + FirstAliasId}";
                if (!m_oData.data.TryAdd(id, row.Alias(id, name)))
                    throw new ContentException(TableFile.Jobs, name, $"the alias id {id} is taken");
            }
            row.isJob |= !row.isP;
        }
    }

    /// <summary>Adds each job's upgrade to the name index.</summary>
    private void initUp()
    {
        foreach (var job in m_oData.data.Values.Where(row => row.isJob))
            m_oData.Index(TableFile.Jobs, new() { m_oE = JobTypeE.升级, name = job.name + UpgradeSuffix, pre_n = job.name });
    }
}

/// <summary>The job table as stored.</summary>
public class JobTypeDataD : NamedTableD<JobTypeDataOneD>;
