using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.DevTools.Tests;

/// <summary>Damages a package at random: the JSON inside its tables, their texts, or its packed bytes.</summary>
internal sealed partial class Vandal(Random random, UpdateEventD sound)
{
    private const int MostEdits = 6;
    private const int UsualPackages = 300;

    private readonly JObject events = JObject.Parse(sound.event_s!);
    private readonly JObject talents = JObject.Parse(sound.buff_s!);
    private readonly JObject properties = JObject.Parse(sound.prop_s!);
    private readonly JObject realms = JObject.Parse(sound.exp_s!);
    private readonly JObject startingSave = JObject.Parse(sound.e_sd_s ?? "{}");

    /// <summary>How many packages to try; OSTRAVINE_PACKAGES asks for a long run.</summary>
    public static int Packages =>
        int.TryParse(Environment.GetEnvironmentVariable("OSTRAVINE_PACKAGES"), out int wanted) ? wanted : UsualPackages;

    /// <summary>
    /// Where the second half of the packages starts; OSTRAVINE_SEED repeats a run. Without it every run tries packages that no
    /// run tried before, beside the first half, which every run tries.
    /// </summary>
    public static int Seed { get; } =
        int.TryParse(Environment.GetEnvironmentVariable("OSTRAVINE_SEED"), out int seed) ? seed : Random.Shared.Next(1 << 30);

    /// <summary>The numbers of the packages to try; a package's number is the seed of its damage.</summary>
    public static IEnumerable<int> Numbers(int count) =>
        Enumerable.Range(0, count / 2).Concat(Enumerable.Range(0, count - count / 2).Select(at => unchecked(Seed + at)));

    /// <summary>What the damage wrote into texts that the rules parse, for the report of a failure.</summary>
    public List<string> DamagedTexts { get; } = [];

    private JObject[] AllTables => [events, talents, properties, realms, startingSave];

    /// <summary>The damaged package as the game reads it from a file or a download; null when it cannot be read at all.</summary>
    public UpdateEventD? Delivered()
    {
        bool isCompressed = random.Next(10) == 0;
        byte[] bytes = Damage(isCompressed);
        try
        {
            return SysFun.Byte2JsonGo<UpdateEventD>(SysFun.DecompressByteLZMA(null, UpdateEventG.m_ase_key, bytes, isCompressed));
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            return null;
        }
    }

    private byte[] Damage(bool isCompressed)
    {
        // Most damage goes inside the tables: what is broken further out is refused before any rule sees it.
        switch (random.Next(20))
        {
            case 0:
                Has(Flaw.Anything);
                return Damaged(Pack(G_Fun.getObToJosn(sound), isCompressed));
            case 1:
                Has(Flaw.Anything);
                byte[] plain = CheatFun.AES_Decrypt(Pack(G_Fun.getObToJosn(sound), isCompressed), UpdateEventG.m_ase_key)!;
                return CheatFun.AES_Encrypt(Damaged(plain), UpdateEventG.m_ase_key);
            case 2 or 3:
                Has(Flaw.Anything);
                return Pack(WithDamagedTable(), isCompressed);
            default:
                for (int edits = random.Next(MostEdits) + 1; edits > 0; edits--)
                    Edit();
                return Pack(G_Fun.getObToJosn(Edited()), isCompressed);
        }
    }

    private static byte[] Pack(string json, bool isCompressed) =>
        SysFun.CompressStringLZMA(json, null, UpdateEventG.m_ase_key, isSave: false, isCompressed)!;

    private T Any<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    private byte[] Damaged(byte[] bytes)
    {
        if (random.Next(3) == 0)
            return bytes[..random.Next(bytes.Length)];
        for (int flips = random.Next(3) + 1; flips > 0; flips--)
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        return bytes;
    }

    private string WithDamagedTable()
    {
        var package = JObject.FromObject(sound);
        var table = Any(package.Properties().Where(member => member.Value.Type == JTokenType.String).ToList());
        table.Value = random.Next(4) switch
        {
            0 => Any<JToken>(JValue.CreateNull(), "", "null", "[]", "{}", 7, new JObject(), new string('[', 100_000)),
            1 => package[Any("event_s", "buff_s", "prop_s", "exp_s")]!,
            _ => Encoding.UTF8.GetString(Damaged(Encoding.UTF8.GetBytes((string)table.Value!))),
        };
        return package.ToString(Formatting.None);
    }

    private UpdateEventD Edited() => new()
    {
        event_s = events.ToString(Formatting.None),
        buff_s = talents.ToString(Formatting.None),
        prop_s = properties.ToString(Formatting.None),
        exp_s = realms.ToString(Formatting.None),
        e_sd_s = startingSave.ToString(Formatting.None),
    };
}
