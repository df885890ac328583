using System.Numerics;

namespace Ostravine.Core;

public sealed partial class G_Fun
{
    /// <summary>An amount as the screens show it: large gains are shortened, losses never.</summary>
    public static string NumToString4DB_Show(double d, int max_decimal = 2, bool isAddPre = false) =>
        PlusSign(d, isAddPre) + (d < 1000 || !Game_KV.GI().bIsClient ? NumToString(d, max_decimal) : NumToString4Show(d));

    /// <summary>Clamps <paramref name="now"/>. The upper bound is tested first, and crossed bounds are no error.</summary>
    public static T getRangeNum<T>(T min, T max, T now) where T : INumber<T> => now > max ? max : now < min ? min : now;
}
