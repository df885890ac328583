/*
 * Reads, writes, parses, dumps and copies fields by reflection. The by-name accessors go through
 * FieldOf, GetObjectFromS picks a parser by target type and ParseList calls it back for each item,
 * and PrintObjFields builds its line through AddObj. Integers are parsed as doubles and then
 * rounded half to even, so "2.5" gives 2 and "3.5" gives 4.
 */
using System.Collections;
using System.Reflection;

namespace Ostravine.Core;

public sealed partial class SysFun
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags StaticFields =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static object? GetObjFromField(string n, object from) => FieldOf(from, n).GetValue(from);

    public static Type GetObjFromFieldType(string n, object from) => FieldOf(from, n).FieldType;

    public static void SetObjFromField(string n, object from, object? value) => FieldOf(from, n).SetValue(from, value);

    /// <summary>A text as a number, flag, text, list or text dictionary; null for any other type.</summary>
    public static object? GetObjectFromS(string n, Type t, char split = '_') => t switch
    {
        _ when t == typeof(int) => Convert.ToInt32(ParseDouble(n)),
        _ when t == typeof(float) => ParseFloat(n),
        _ when t == typeof(double) => ParseDouble(n),
        _ when t == typeof(bool) => n == "1",
        _ when t == typeof(string) => n,
        _ when IsGeneric(t, typeof(List<>)) => ParseList(n, t, split),
        _ when IsGeneric(t, typeof(Dictionary<,>)) => ParseDictionary(n, t, split),
        _ => null,
    };

    /// <summary>One line naming the fields that differ from their defaults; <paramref name="isP"/> also logs it.</summary>
    public static string PrintObjFields(object o, bool isP = false, Dictionary<string, object?>? dic = null)
    {
        if (o.GetType().IsGenericType)
            return string.Concat(ItemsOf(o).Select(item => TextOf(item) + " "));

        dic ??= [];
        var line = "";
        foreach (var field in o.GetType().GetFields(InstanceFields))
        {
            if (field.GetValue(o) is not { } value)
                continue;
            // Generic fields are listed even when empty, since only the other branch compares with
            // the default.
            if (field.FieldType.IsGenericType)
                AddObj(ref line, field.Name, PrintObjFields(value, false, dic), dic);
            else if (!value.Equals(DefaultForType(field.FieldType)))
                AddObj(ref line, field.Name, value, dic);
        }
        if (isP && line.Length > 0)
            Print(line);
        return line;
    }

    /// <summary>Adds one entry to a field dump.</summary>
    public static void AddObj(ref string s, string name, object? v, Dictionary<string, object?> go_dic)
    {
        // Add throws on a repeated name, so a dictionary passed in must not already hold a name
        // from this dump.
        go_dic.Add(name, v);
        s += $"{(s.Length > 0 ? " | " : "")}{name} {TextOf(v)}";
    }

    /// <summary>
    /// Null for reference types, so a text field that is empty but not null still counts as set.
    /// </summary>
    public static object? DefaultForType(Type targetType) => targetType.IsValueType ? Activator.CreateInstance(targetType) : null;

    /// <summary>Copies the value and text fields that both objects have, static ones included.</summary>
    public static void ShallowAutoCopy(object from, object to)
    {
        foreach (var field in to.GetType().GetFields(InstanceFields | BindingFlags.Static))
        {
            // Reference types other than string are left alone, and constants are skipped because
            // setting one throws.
            if (!(field.FieldType.IsValueType || field.FieldType == typeof(string)) || field.IsLiteral)
                continue;
            // The two objects may differ in type: an instance field declared by a common base
            // class is copied, but one that each class declares for itself is not, even under the
            // same name.
            if (!field.IsStatic && field.DeclaringType!.IsInstanceOfType(from))
                field.SetValue(to, field.GetValue(from));
            else if (field.IsStatic && !field.IsInitOnly && StaticOf(from, field) is { } source)
                field.SetValue(null, source.GetValue(null));
        }
    }

    // A static field belongs to a type, so it is taken from the field of that name on the source's type.
    private static FieldInfo? StaticOf(object from, FieldInfo field) =>
        from.GetType().GetField(field.Name, StaticFields) is { } source && source.FieldType == field.FieldType ? source : null;

    /// <summary>
    /// GetField does not find private fields of a base class, so asking for one throws like a
    /// missing name.
    /// </summary>
    private static FieldInfo FieldOf(object owner, string name) =>
        owner.GetType().GetField(name, InstanceFields) ?? throw new MissingFieldException(owner.GetType().Name, name);

    /// <summary>
    /// Nested lists split on the same character, so "1_2" as a list of int lists gives two lists of
    /// one item each.
    /// </summary>
    private static IList ParseList(string text, Type listType, char split)
    {
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in text.Split(split))
            list.Add(GetObjectFromS(item, listType.GenericTypeArguments[0], split));
        return list;
    }

    private static IDictionary ParseDictionary(string text, Type dictionaryType, char split)
    {
        var items = text.Split(split);
        // Keys and values alternate: "a_1_b_2" gives a the value 1 and b the value 2.
        if (items.Length % 2 != 0)
            throw new FormatException($"The last key of \"{text}\" has no value.");
        var dictionary = (IDictionary)Activator.CreateInstance(dictionaryType)!;
        // Both go in as strings, so the untyped Add throws when the dictionary's types cannot hold
        // a string, and also for a repeated key.
        foreach (var pair in items.Chunk(2))
            dictionary.Add(pair[0], pair[1]);
        return dictionary;
    }
}
