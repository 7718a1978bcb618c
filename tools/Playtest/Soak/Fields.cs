using System.Collections;
using System.Reflection;

namespace ThreeDoors.Playtest;

/// <summary>Compares a life with what came back from its save. By reflection, so as to see a field that the save forgets.</summary>
public static class Fields
{
    public const BindingFlags Every = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Where two values first differ; null when they are equal throughout.</summary>
    public static string? Difference(object? held, object? saved)
    {
        switch (held, saved)
        {
            case (IDictionary one, IDictionary other):
                return Difference(one.Keys, other.Keys) ?? Difference(one.Values, other.Values);
            case (ICollection one, ICollection other):
                return Difference(one.Count, other.Count)
                    ?? one.Cast<object>().Zip(other.Cast<object>(), Difference).FirstOrDefault(each => each is not null);
            case (null or string or ValueType, _) or (_, null):
                return Equals(held, saved) ? null : $": {held} came back as {saved}.";
        }

        foreach (var field in held.GetType().GetFields(Every))
        {
            if (Difference(field.GetValue(held), field.GetValue(saved)) is { } difference) return $" in {field.Name}{difference}";
        }

        return null;
    }
}
