/*
 * Plays the hunt headless, overwrites the class-wide state that reflection finds, calls
 * Runtime.Reset and compares what is left with freshly loaded copies of the two assemblies.
 * ClassWideState picks the fields on both sides, so a live value and its fresh one meet under the
 * same name. Dirty makes the value to overwrite with, and Same compares by type name and content.
 * The order matters: the game is disposed before its fields are gathered, and the scribbling comes
 * before the reset. A new static field is checked as soon as it is of a kind ClassWideState picks,
 * unless Exempt names it.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Wildscope.Automation;
using Wildscope.Engine;

namespace Wildscope.Game.Tests.Reliability;

/// <summary>
/// Every class-wide field of the engine and the game is back where a fresh process has it after
/// <see cref="Runtime.Reset"/>, so one run never leaks into the next. The fresh values come from
/// copies of the two assemblies loaded on their own, whose static initialisers have run and nothing else.
/// </summary>
public sealed class StaticResetTests
{
    /// <summary>
    /// The reasons in Exempt are for the reader; the test looks up the keys alone.
    /// </summary>
    private const string MadeOnce = "made once per process from fixed seeds, the same for every run";
    private const string Reflected = "what reflection found out about a type, the same in every run";

    // Class-wide fields that outlive a reset on purpose, with the reason for each.
    private static readonly Dictionary<string, string> Exempt = new()
    {
        ["PerRunRegistry.Holders"] = "the per-run holders themselves, made once per class",
        ["PhaseList.OverrideCache"] = Reflected,
        ["ContactCallbacks.Overrides"] = Reflected,
        ["Cloner.FieldCache"] = Reflected,
        ["Messages.Cache"] = Reflected,
        ["Scheduler.MethodCache"] = Reflected,
        ["PersistentCall.Cache"] = Reflected,
        ["Log.Recent"] = "the log belongs to the process: a headless start clears what it keeps",
        ["Overlay.Recorded"] = "the last frame's drawing, cleared as the next frame begins",
        ["Wildscope.Frontend.Icons.Tracks"] = MadeOnce,
        ["Wildscope.Content.AnimalClips.Cache"] = MadeOnce,
        ["Wildscope.Content.AnimalModel.Cache"] = MadeOnce,
        ["Wildscope.Content.AnimalSounds.Built"] = MadeOnce,
        ["Wildscope.Content.GunSounds.Shots"] = MadeOnce,
        ["Wildscope.Content.GunSounds.Echoes"] = MadeOnce,
        ["Wildscope.Content.HuntingWorld.Grounds"] = MadeOnce,
        ["Wildscope.Content.SoftShadows.Shapes"] = MadeOnce,
        ["Wildscope.Content.RifleClips.Cache"] = MadeOnce,
        ["Wildscope.Content.RifleModel.Cache"] = MadeOnce,
        ["Runtime.<Current>k__BackingField"] = "the reset replaces the runtime with a new one",
        ["Audio.<backend>k__BackingField"] = "the host's sound output, opened once per process",
        ["Input._source"] = "the host's input devices, installed before the reset that starts a run",
        ["Screen.<width>k__BackingField"] = "the window's size, set by the host",
        ["Screen.<height>k__BackingField"] = "the window's size, set by the host",
        ["TextLayout.<measurer>k__BackingField"] = "the host's font, installed once per process",
        ["Prefs._store"] = "the store is opened after the reset that starts a run and closed by the host",
        ["Log.<ErrorCount>k__BackingField"] = "the log belongs to the process: its count covers every run",
        ["Log.<EchoToStdout>k__BackingField"] = "the log's sinks come from the command line, once per process",
        ["Log.<EchoDebug>k__BackingField"] = "the log's sinks come from the command line, once per process",
        ["Log.<FilePath>k__BackingField"] = "the log's sinks come from the command line, once per process",
        ["EngineObject._nextId"] = "object ids stay unique across runs, as objects made once per process outlive them",
        ["AudioClip._nextId"] = "clip ids stay unique across runs, as clips made once per process outlive them",
        ["Wildscope.Shared.GameSettings.<automaticAntiAliasing>k__BackingField"] = "the host sets it once from the graphics it found",
        ["Wildscope.Shared.GameSettings.<automaticShadows>k__BackingField"] = "the host sets it once from the graphics it found",
        ["Wildscope.Frontend.JitWarmer._started"] = "the warm-up compiles the game's code once per process",
        ["Wildscope.Shared.GameSettings.<revision>k__BackingField"] = "a change counter: counting on across runs keeps every change a new number",
        ["AudioBuses.<revision>k__BackingField"] = "a change counter the process's sound output follows: counting on across runs keeps every change a new number",
    };

    /// <summary>
    /// Simple names that serve twice: to pick the loaded assemblies to examine, and as the file
    /// names, plus ".dll", of the copies to load.
    /// </summary>
    private static readonly string[] AssemblyNames = ["Wildscope.Engine", "Wildscope.Game"];

    [Fact]
    public void After_a_reset_every_class_wide_field_holds_its_first_value()
    {
        using (var game = HeadlessGame.Start("GamePlay"))
        {
            // Play fills the readonly collections, which Scribble leaves alone, so the reset has
            // something in them to clear.
            game.StartAutoplay();
            game.StepSeconds(5f);
        }
        // Only the default load context is searched, so the fresh copies never count as live
        // state. The list is kept because it is walked twice, before and after the reset.
        var fields = ClassWideState(AssemblyLoadContext.Default.Assemblies).ToList();
        foreach (var field in fields)
        {
            field.Scribble();
        }

        Runtime.Reset();

        var fresh = FreshValues();
        // A name with no fresh counterpart counts as stale too. Each field gets its own empty set
        // of seen pairs and a depth of 8.
        var stale = fields
            .Where(f => !fresh.TryGetValue(f.Name, out var first) || !Same(f.Read(), first, 8, []))
            .Select(f => f.Name)
            .ToList();
        Assert.True(stale.Count == 0, "Not back at their first value after a reset:\n" + string.Join("\n", stale));
    }

    /// <summary>A class-wide value: a non-readonly static field, the value of a per-run holder, a per-run random, or a readonly collection.</summary>
    private sealed record State(string Name, FieldInfo Field, PropertyInfo? HolderValue)
    {
        public object? Read()
        {
            // For a per-run holder the field gives the holder object, and the value wanted is in
            // its Value property.
            var value = Field.GetValue(null);
            return HolderValue == null || value == null ? value : HolderValue.GetValue(value);
        }

        /// <summary>
        /// Puts a value the field does not start with (a random draws once), so a field no reset touches
        /// is caught even where play did not change it. A readonly collection is left as play left it.
        /// </summary>
        public void Scribble()
        {
            // A random has no value to replace; one draw moves its inner state, which Same then
            // compares field by field.
            if (Read() is Random random)
            {
                random.Next();
                return;
            }
            // Reflection refuses to set a static readonly field once its type is initialised. A
            // holder's field is readonly too, but there the Value property is set and the holder
            // stays.
            if (Field.IsInitOnly && HolderValue == null)
            {
                return;
            }
            var type = HolderValue?.PropertyType ?? Field.FieldType;
            // No box means there is nothing different to write, as for a reference that is already
            // null; a box holding null means null is to be written.
            if (Dirty(Read(), type) is not { } dirty)
            {
                return;
            }
            if (HolderValue == null)
            {
                Field.SetValue(null, dirty.Value);
            }
            else
            {
                HolderValue.SetValue(Field.GetValue(null), dirty.Value);
            }
        }
    }

    private static IEnumerable<State> ClassWideState(IEnumerable<Assembly> loaded)
    {
        foreach (var assembly in loaded.Where(a => AssemblyNames.Contains(a.GetName().Name)))
        {
            // Open generic types are passed over because their static fields have no value until
            // type arguments are given.
            foreach (var type in assembly.GetTypes())
            {
                // Types the compiler made (lambda caches, iterators) hold no state of their own; a property's backing field does, and is kept.
                if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute)))
                {
                    continue;
                }
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Exempt's keys must be spelt this way: the engine's namespace is dropped, as
                    // in "Prefs._store", other namespaces stay, as in
                    // "Wildscope.Frontend.Icons.Tracks", and a nested type follows its outer one
                    // after a plus sign.
                    var name = $"{type.FullName!.Replace("Wildscope.Engine.", "")}.{field.Name}";
                    // Thread-static fields are scratch buffers of their thread, empty between calls.
                    if (field.IsLiteral || Exempt.ContainsKey(name) || IsEventBacking(type, field) || field.IsDefined(typeof(ThreadStaticAttribute)))
                    {
                        continue;
                    }
                    // A readonly field is picked only when what it refers to can change: a holder,
                    // a per-run random or a collection. Strings are enumerable but immutable, so
                    // they are left out with the rest.
                    if (field.IsInitOnly)
                    {
                        if (IsHolder(field.FieldType))
                        {
                            yield return new State(name, field, field.FieldType.GetProperty("Value"));
                        }
                        else if (field.FieldType.FullName == "Wildscope.Engine.PerRunRandom")
                        {
                            yield return new State(name, field, null);
                        }
                        else if (typeof(IEnumerable).IsAssignableFrom(field.FieldType) && field.FieldType != typeof(string))
                        {
                            yield return new State(name, field, null);
                        }
                        continue;
                    }
                    yield return new State(name, field, null);
                }
            }
        }
    }

    /// <summary>
    /// Matched by name, not by typeof, because PerRun in a fresh copy is a different type from the
    /// one this test is compiled against.
    /// </summary>
    private static bool IsHolder(Type type) => type.IsGenericType && type.GetGenericTypeDefinition().FullName == "Wildscope.Engine.PerRun`1";

    // An event's backing field holds its subscribers, which classes add once per process.
    private static bool IsEventBacking(Type type, FieldInfo field) =>
        type.GetEvent(field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic) != null;

    private static Dictionary<string, object?> FreshValues()
    {
        var context = new FreshCopies();
        // Loading by name through the context ends in its Load method, which picks the separate
        // copies.
        var loaded = AssemblyNames.Select(n => context.LoadFromAssemblyName(new AssemblyName(n))).ToList();
        var values = new Dictionary<string, object?>();
        foreach (var state in ClassWideState(loaded))
        {
            // Runs the type's static initialisers if they have not run yet, so that the value read
            // next is the initialised one.
            RuntimeHelpers.RunClassConstructor(state.Field.DeclaringType!.TypeHandle);
            values[state.Name] = state.Read();
        }
        return values;
    }

    /// <summary>The engine and game assemblies loaded again from the test's folder; everything else is shared.</summary>
    private sealed class FreshCopies() : AssemblyLoadContext("fresh statics", isCollectible: true)
    {
        /// <summary>
        /// The game's reference to the engine also resolves here, so the fresh game binds to the
        /// fresh engine. Null hands any other name to the default context, which keeps framework
        /// types the same on both sides.
        /// </summary>
        protected override Assembly? Load(AssemblyName name) =>
            AssemblyNames.Contains(name.Name)
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll"))
                : null;
    }

    /// <summary>
    /// Wraps a replacement value so that "write null" can be told from "nothing to write".
    /// </summary>
    private sealed record Box(object? Value);

    /// <summary>
    /// Makes a value that differs from the current one, judged by the declared type: false becomes
    /// true, 3 becomes 10, and a struct is handled by calling this again on its fields.
    /// </summary>
    private static Box? Dirty(object? current, Type type)
    {
        if (type == typeof(bool))
        {
            return new Box(!(bool)current!);
        }
        if (type == typeof(int))
        {
            return new Box((int)current! + 7);
        }
        if (type == typeof(long))
        {
            return new Box((long)current! + 7);
        }
        if (type == typeof(float))
        {
            return new Box((float)current! + 7f);
        }
        if (type == typeof(double))
        {
            return new Box((double)current! + 7.0);
        }
        if (type == typeof(string))
        {
            // A null string joins as empty, so it becomes "~" and is changed as well.
            return new Box(current + "~");
        }
        if (type.IsEnum)
        {
            // The result need not be a named member: the last of 0, 1 and 2 becomes 3, which still
            // differs.
            return new Box(Enum.ToObject(type, Convert.ToInt64(current) + 1));
        }
        // Other references are replaced by null. Delegates are left as they are.
        if (!type.IsValueType && current != null && !typeof(Delegate).IsAssignableFrom(type))
        {
            return new Box(null);
        }
        // Nullables are left out because a boxed nullable is a plain boxed value, which the fields
        // of the nullable type do not fit.
        if (type.IsValueType && current != null && Nullable.GetUnderlyingType(type) == null)
        {
            // A struct (a vector, a colour): its first field that can be changed is changed, in a boxed copy.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // A box holding null, as a reference field gives, is passed over and the next
                // field tried. A vector starting with 1 gets 8 there and keeps its other parts.
                if (Dirty(field.GetValue(current), field.FieldType) is { Value: not null } inner)
                {
                    // Changes the box that reflection handed out; the static field itself changes
                    // only when Scribble writes the box back.
                    field.SetValue(current, inner.Value);
                    return new Box(current);
                }
            }
        }
        return null;
    }

    /// <summary>Whether two values match field by field; types are matched by name, as the fresh copies' types are others.</summary>
    private static bool Same(object? a, object? b, int depth, HashSet<(object, object)> seen)
    {
        if (a == null || b == null)
        {
            return a == null && b == null;
        }
        var type = a.GetType();
        if (type.FullName != b.GetType().FullName)
        {
            return false;
        }
        if (type.IsPrimitive || a is string or decimal)
        {
            // Equals, unlike the == operator, takes NaN as equal to NaN, so a field that starts as
            // NaN can match.
            return a.Equals(b);
        }
        if (type.IsEnum)
        {
            // Boxed enums of the two copies have different types and would never be Equal, so
            // their numbers are compared.
            return Convert.ToInt64(a) == Convert.ToInt64(b);
        }
        if (a is Delegate da)
        {
            // Delegates match on the method's name alone; their targets are not compared.
            return da.Method.Name == ((Delegate)b).Method.Name;
        }
        if (a is Type ta)
        {
            return ta.FullName == ((Type)b).FullName;
        }
        // A pair already met, or one at the depth limit, counts as equal. This ends cycles: when
        // an object leads back to itself, the first visit decides.
        if (depth == 0 || (!type.IsValueType && !seen.Add((a, b))))
        {
            return true;
        }
        // Collections are compared by their elements in order, not by their inner fields, so a
        // list that was filled and then cleared matches a new one whatever its capacity.
        if (a is IEnumerable ea and not string)
        {
            var left = ea.Cast<object?>().ToList();
            var right = ((IEnumerable)b).Cast<object?>().ToList();
            // The counts come first because Zip stops at the shorter list.
            return left.Count == right.Count && left.Zip(right).All(p => Same(p.First, p.Second, depth - 1, seen));
        }
        // Goes up the base types one by one, since reflection does not return a base type's
        // private fields from the derived type.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A field of one copy's type cannot read an object of the other's, so the type of
                // the same name is found in b's own chain, and the field by name on it.
                var other = b.GetType();
                while (other.FullName != t.FullName)
                {
                    other = other.BaseType!;
                }
                var bField = other.GetField(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
                if (!Same(field.GetValue(a), bField.GetValue(b), depth - 1, seen))
                {
                    return false;
                }
            }
        }
        return true;
    }
}
