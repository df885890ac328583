/*
 * Proves that SaveData.Clone carries over the stored fields and shares no changeable object with
 * its source. Filled builds a life by reflection, and AssertDeepCopy then walks life and clone
 * side by side. Both take their fields from StoredFields, so a field left out there is neither
 * filled nor compared.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Ostravine.Simulation.Tests;

/// <summary>A life is copied by hand. Its fields are found by reflection, so that one added later is checked too.</summary>
public sealed class CloneTests
{
    [Fact]
    public void A_copy_of_a_life_has_every_field_and_shares_nothing_that_can_change()
    {
        var life = (SaveData)Filled(typeof(SaveData));

        AssertDeepCopy(life, life.Clone(), nameof(SaveData));
    }

    /// <summary>
    /// Reflection does not return a base type's private fields, so every level lists its own and
    /// the recursion climbs until the base is null.
    /// </summary>
    private static IEnumerable<FieldInfo> StoredFields(Type? type) => type is null ? [] : type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)))
        .Concat(StoredFields(type.BaseType));

    /// <summary>A value that holds no default and no empty collection, however deep one looks.</summary>
    private static object Filled(Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum)
            return Enum.ToObject(type, 7);
        if (type.IsPrimitive || type == typeof(string))
            return Convert.ChangeType(7, type);
        if (type.IsAssignableTo(typeof(ICollection)))
        {
            object collection = Activator.CreateInstance(type)!;
            // Exactly one element goes in, a key with its value for a dictionary, because
            // AssertDeepCopy reads a single one.
            type.GetMethod("Add", type.GenericTypeArguments)!.Invoke(collection, [.. type.GenericTypeArguments.Select(Filled)]);
            return collection;
        }
        object record = RuntimeHelpers.GetUninitializedObject(type);
        foreach (var field in StoredFields(type))
            field.SetValue(record, Filled(field.FieldType));
        return record;
    }

    private static void AssertDeepCopy(object source, object? copy, string path)
    {
        Assert.True(copy is not null, $"{path} is not copied.");
        var type = source.GetType();
        if (type.IsEnum || type.IsPrimitive || source is string)
        {
            Assert.True(source.Equals(copy), $"{path} is not copied.");
            return;
        }
        // Strings have returned above, since sharing them is harmless. A struct is boxed anew by
        // GetValue, so it passes here and is judged by its fields.
        Assert.False(ReferenceEquals(source, copy), $"{path} is shared with the copy.");
        if (source is ICollection items)
        {
            // An empty copy yields null here, which the recursion reports as not copied.
            AssertDeepCopy(items.Cast<object>().Single(), ((ICollection)copy).Cast<object>().SingleOrDefault(), $"{path}[0]");
            return;
        }
        foreach (var field in StoredFields(type))
            AssertDeepCopy(field.GetValue(source)!, field.GetValue(copy), $"{path}.{field.Name}");
    }
}
