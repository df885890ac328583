namespace Ostravine.Simulation;

public partial class MaTime
{
    /// <summary>Today's day number.</summary>
    public int getTimeSum() => sd.m_oTimeD.getTimeSum();

    public int getTimeSum(TimeBase tb) => tb.getTimeSum();

    public int getTimeSum(int y, int m, int d) => new TimeBase(y, m, d).getTimeSum();

    public double getYear(TimeBase tb) => tb.getYear();

    public double getMonth(TimeBase tb) => tb.getMonth();

    /// <summary>The date of a day number as a player reads it, with the years counted from 1.</summary>
    public TimeBase getTimeBaseByNumber(int s) => new(
        (s - 1) / TimeBase.DaysInYear + 1,
        (s - 1) % TimeBase.DaysInYear / TimeBase.DaysInMonth + 1,
        (s - 1) % TimeBase.DaysInMonth + 1);

    public int getWeekIdx() => (getTimeSum() % TimeBase.DaysInYear - 1) / 7;
}
