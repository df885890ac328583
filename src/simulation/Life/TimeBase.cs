namespace Ostravine.Simulation;

/// <summary>A date in a calendar of twelve months of thirty days.</summary>
public class TimeBase : IClone
{
    public const int DaysInMonth = 30;
    public const int MonthsInYear = 12;
    public const int DaysInYear = DaysInMonth * MonthsInYear;

    // Far enough for any story, and near enough that a day number cannot overflow.
    private const int LastYear = 5_000_000;

    public int uYear;
    public int uMonth;
    public int uDay;

    public TimeBase() { }

    public TimeBase(int y, int m, int d) => (uYear, uMonth, uDay) = (y, m, d);

    /// <summary>The day number: 0.1.1 is day 1.</summary>
    public int getTimeSum() => uYear * DaysInYear + (uMonth - 1) * DaysInMonth + uDay;

    /// <summary>The years gone by, with their fraction.</summary>
    public double getYear() => (getTimeSum() - 1) / (double)DaysInYear;

    /// <summary>The month with its fraction, counted on from the first year.</summary>
    public double getMonth() => (getTimeSum() - 1) / (double)DaysInMonth + 1;

    public string ToDataS() => $"{uYear}.{uMonth}.{uDay}";

    public override string ToString() => MultiLang.GI().m_oE == LanguageE.简体中文
        ? $"{uYear}{MultiLang.S(Words.Year)}{uMonth}{MultiLang.S(Words.Month)}{uDay}{MultiLang.S(Words.Day)}"
        : $"Date {ToDataS()}";

    /// <summary>Moves the year, never to before year 0.</summary>
    internal void AddYears(int years) => uYear = (int)Math.Clamp((long)uYear + years, 0, LastYear);

    /// <summary>Moves a day forwards or backwards.</summary>
    internal void AddDay(int step)
    {
        uDay += step;
        if (uDay > DaysInMonth)
            (uMonth, uDay) = (uMonth + 1, 1);
        if (uMonth > MonthsInYear)
            (uYear, uMonth) = (uYear + 1, 1);
        if (uDay == 0)
            (uMonth, uDay) = (uMonth - 1, DaysInMonth);
        if (uMonth == 0)
            (uYear, uMonth) = (uYear - 1, MonthsInYear);
    }
}
