using System.Reflection;

namespace Velto.Base;

/// <summary>A record's public fields by name. A name that the record lacks is ignored.</summary>
public static class ReflectionUtils
{
    /// <summary>The fields that carry every one of the attribute types.</summary>
    public static List<string> GetFieldNamesWithAttributes(Type type, IEnumerable<Type> attributes) =>
        [.. type.GetFields().Where(field => attributes.All(field.IsDefined)).Select(field => field.Name)];

    public static void SetFieldValue(object record, string fieldName, object? value) => record.GetType().GetField(fieldName)?.SetValue(record, value);

    public static object? GetFieldValue(object record, string fieldName) => record.GetType().GetField(fieldName)?.GetValue(record);
}
