namespace Ostravine.Core;

public sealed partial class SysFun
{
    /// <summary>An amount in full, never shortened.</summary>
    public static string NumToString4DB_Show(double d, int max_decimal = 2, bool isAddPre = false) =>
        PlusSign(d, isAddPre) + NumToString(d, max_decimal);

    public static int getRangeInt(int min, int max, int now) => G_Fun.getRangeNum(min, max, now);

    public static double getRangeDB(double min, double max, double now) => G_Fun.getRangeNum(min, max, now);

    public static float getRangeFloat(float min, float max, float now) => G_Fun.getRangeNum(min, max, now);

    /// <summary>How far along its range <paramref name="now"/> lies, from 0 to 1; 1 for an empty range.</summary>
    public static float getRangePreRate(float min, float max, float now) =>
        min >= max ? 1 : (getRangeFloat(min, max, now) - min) / (max - min);

    /// <summary>The point a fraction of the way along a range; 1 for a fraction outside 0 to 1.</summary>
    public static float getRangeRate(float min, float max, float rate) => rate is >= 0 and <= 1 ? min + (max - min) * rate : 1;
}
