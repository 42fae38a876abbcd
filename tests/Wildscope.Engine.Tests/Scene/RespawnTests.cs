using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Wildscope.Shooting;

namespace Wildscope.Engine.Tests.Scene;

/// <summary>
/// The cloner copies a template's fields by reflection; each reusable kind puts them back by hand
/// when a parked copy is spawned again. Every field the cloner copies is changed on the template
/// while a copy is parked, so a field the hand-written copy misses (or resets to a default instead
/// of the template's value) shows up as a difference from a fresh copy.
/// </summary>
public class RespawnTests : EngineTest
{
    private static readonly Assembly[] Assemblies = [typeof(Component).Assembly, typeof(BulletTrail).Assembly];

    /// <summary>Every kind of component in the engine and the game that the pool reuses.</summary>
    public static TheoryData<string> ReusableKinds()
    {
        var kinds = new TheoryData<string>();
        foreach (var type in Assemblies.SelectMany(a => a.GetTypes()))
        {
            // A transform is never copied field by field: both paths copy its pose.
            if (type.IsAbstract || !type.IsSubclassOf(typeof(Component)) || type == typeof(Transform))
            {
                continue;
            }
            if (((Component)RuntimeHelpers.GetUninitializedObject(type)).Respawnable)
            {
                kinds.Add(type.FullName!);
            }
        }
        return kinds;
    }

    [Theory]
    [MemberData(nameof(ReusableKinds))]
    public void A_respawned_copy_holds_every_field_a_fresh_copy_of_its_template_holds(string kind)
    {
        var type = Assemblies.Select(a => a.GetType(kind)).Single(t => t != null)!;
        var holder = new GameObject("Templates");
        holder.SetActive(false);
        var template = new GameObject("Template", holder.transform);
        var part = template.AddComponent(type);

        var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Step();
        EngineObject.Destroy(copy);
        Step();
        Assert.Equal(1, Pool.ParkedCount(template));

        var fields = Cloner.CopiedFields(type);
        foreach (var field in fields)
        {
            field.SetValue(part, Changed(field.FieldType, field.GetValue(part), $"{type.Name}.{field.Name}"));
        }

        var respawned = Pool.Spawn(template, Vector3.One, Quaternion.Identity);
        var fresh = EngineObject.Instantiate(template, Vector3.One, Quaternion.Identity);
        Assert.Same(copy, respawned);
        var mine = respawned.Components[1];
        var theirs = fresh.Components[1];
        var counterparts = new Dictionary<object, object>(ReferenceEqualityComparer.Instance)
        {
            [respawned] = fresh,
            [respawned.transform] = fresh.transform,
            [mine] = theirs,
        };
        foreach (var field in fields)
        {
            Assert.True(
                Same(field.GetValue(theirs), field.GetValue(mine), counterparts),
                $"{type.Name}.{field.Name}: a respawned copy holds {field.GetValue(mine) ?? "null"}, a fresh copy {field.GetValue(theirs) ?? "null"}");
        }
        Assert.Empty(Errors());
    }

    /// <summary>Equal values, equal lists item by item, or the same object (one of the copy's own standing for the fresh copy's).</summary>
    private static bool Same(object? expected, object? actual, Dictionary<object, object> counterparts)
    {
        if (actual != null && counterparts.TryGetValue(actual, out var counterpart))
        {
            actual = counterpart;
        }
        switch (expected)
        {
            case null:
                return actual == null;
            case string or ValueType:
                return expected.Equals(actual);
            case IList list when actual is IList other && list.GetType() == other.GetType():
                if (list.Count != other.Count)
                {
                    return false;
                }
                for (var i = 0; i < list.Count; i++)
                {
                    if (!Same(list[i], other[i], counterparts))
                    {
                        return false;
                    }
                }
                return true;
            default:
                return ReferenceEquals(expected, actual);
        }
    }

    /// <summary>A value of the type that differs from the given one.</summary>
    private static object? Changed(Type type, object? value, string field)
    {
        switch (value)
        {
            case bool b:
                return !b;
            case int i:
                return unchecked(i + 1);
            case float f:
                return f + 1f;
            case double d:
                return d + 1d;
            case string s:
                return s + "!";
            case Enum e:
                var values = Enum.GetValues(type);
                return values.GetValue((Array.IndexOf(values, e) + 1) % values.Length);
            case ValueType:
                foreach (var inner in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    inner.SetValue(value, Changed(inner.FieldType, inner.GetValue(value), field));
                }
                return value;
            case Array array:
                var longer = Array.CreateInstance(type.GetElementType()!, array.Length + 1);
                array.CopyTo(longer, 0);
                longer.SetValue(Sample(type.GetElementType()!, field), array.Length);
                return longer;
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
                var grown = (IList)Activator.CreateInstance(type)!;
                foreach (var item in list)
                {
                    grown.Add(item);
                }
                grown.Add(Sample(type.GetGenericArguments()[0], field));
                return grown;
            default:
                return Sample(type, field);
        }
    }

    /// <summary>A new object of the type, unlike any a template holds.</summary>
    private static object Sample(Type type, string field)
    {
        if (type == typeof(GameObject))
        {
            return new GameObject("Elsewhere");
        }
        if (type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        {
            return new GameObject("Elsewhere").AddComponent(type);
        }
        if (type == typeof(AnimationClip))
        {
            return new AnimationClip("Elsewhere", 1f);
        }
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) != null)
        {
            return Activator.CreateInstance(type)!;
        }
        if (type == typeof(IBulletFlight))
        {
            return new StillFlight();
        }
        Assert.Fail($"{field}: no value of type {type} to change it to; add one here so the field is checked");
        return null!;
    }

    /// <summary>A flight that goes nowhere, to stand in a bullet's flight field.</summary>
    private sealed class StillFlight : IBulletFlight
    {
        public (Vector3 Position, Vector3 Velocity) Advance(Vector3 position, Vector3 velocity, float dt) => (position, velocity);
    }
}
