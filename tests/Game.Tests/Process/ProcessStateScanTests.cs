/*
 * Reflects over the assemblies in Scanned and fails when a static field that can change belongs to
 * a type unknown to Engine.ProcessState. StateFields picks the candidate fields with the help of
 * ArrayWrites; Missing drops the exempt and the joined ones and writes a report line for each
 * field left. Joined runs static constructors before it asks the registry, because that is where a
 * type joins. One test applies this to the real assemblies, one to small nested sample types, and
 * one checks that the exemption keys still match candidate fields.
 */
using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using Xunit;

namespace Game.Tests.Process;

/// <summary>
/// Every static mutable field of the engine and the game belongs to a type that joined the
/// process-state registry, so a new world starts from launch state without a hand-kept list.
/// </summary>
public class ProcessStateScanTests
{
    /// <summary>
    /// Static fields that are mutable in form but hold no state of a world, each with why.
    /// Keep this short: anything a world can change joins the registry instead.
    /// </summary>
    static readonly Dictionary<string, string> Exempt = new()
    {
        ["Engine.Component._nextId"] = "ids count on across worlds, so an object of an ended world never shares one with a new one",
        ["Engine.GameObject._nextId"] = "ids count on across worlds, so an object of an ended world never shares one with a new one",
        ["Engine.Cloner._fieldCache"] = "the fields of a type, read by reflection once; the same in every world",
        ["Engine.ListPool`1._free"] = "empty lists kept for reuse; a taken list is cleared before use",
        ["Engine.Wait._scaled"] = "waits of one length, shared and never changed",
        ["Engine.Wait._real"] = "waits of one length, shared and never changed",
        ["Engine.Wait.FixedStep"] = "a shared wait that is never changed",
        ["Engine.Wait.EndOfFrame"] = "a shared wait that is never changed",
        ["Engine.RichText._named"] = "the table of named colours",
        ["Engine.NumberStrings.Cache"] = "the text of each number, filled as asked; the same text for the same number in every world",
        ["BuiltInBalancing._text"] = "the built-in balancing text, made once from constants",
        ["Orvex.SaveContainer._serializer"] = "the XML serializer of the save's type, built once",
        ["UIRevenue._texts"] = "formatted amounts, the same text for the same value in every world",
        ["DailyMissionData.Low"] = "a mission tier, a name that is never changed",
        ["DailyMissionData.Medium"] = "a mission tier, a name that is never changed",
        ["DailyMissionData.Hard"] = "a mission tier, a name that is never changed",
        ["UIDailyMission.NoSettings"] = "the empty settings used when none are given, never written",
        ["IslandTemplates.Looks"] = "the table of island looks",
        ["ThemePalette.Looks"] = "the table of theme colours",
        ["ThemeEnvironments.Resources"] = "the table of environment resources",
        ["Qn.CoreManager.Handlers"] = "the table of message names the core handles",
        ["Qn.DesktopServiceAnswers.Table"] = "the table of the desktop's default answers",
    };

    /// <summary>
    /// Each type serves only to reach its assembly. The field scan and ClosedForms both read this
    /// list, so an assembly added here is covered by both.
    /// </summary>
    static readonly Assembly[] Scanned = { typeof(Engine.EngineHost).Assembly, typeof(Qn.AndroidBridge).Assembly, typeof(ScriptedPlay.SceneTargets).Assembly };

    [Fact]
    public void Every_static_mutable_field_belongs_to_an_owner_that_joined_the_registry()
    {
        // The report is empty exactly when no field is missing, so its length is the verdict and
        // its text the failure message.
        var missing = Missing(Scanned.SelectMany(a => a.GetTypes()));
        Assert.True(missing.Length == 0, "Process-wide state outside the registry (Engine.ProcessState):\n" + missing);
    }

    // Stand-ins for the scan: a static that forgot to join, one that joined, and fields that hold no state.
    static class ForgotToJoin { public static int Count; }
    static class JoinedCounter
    {
        /// <summary>
        /// Joined triggers this through RunClassConstructor, so the type is known to the registry
        /// although no test touches Count.
        /// </summary>
        static JoinedCounter() => Engine.ProcessState.Join(typeof(JoinedCounter), () => Count = 0);
        public static int Count;
    }
    static class OnlyTables
    {
        /// <summary>
        /// A const is a literal, which StateFields skips before it looks at the type.
        /// </summary>
        public const int Size = 3;
        public static readonly int[] Steps = { 1, 2, 3 };
        public static readonly (string name, int cost)[] Prices = { ("a", 1), ("b", 2) };
        public static readonly string Name = "tables";
        /// <summary>
        /// Reads the tables by length, loop, computed index, element field and lambda. None of
        /// these may count as a write, or OnlyTables would show up in the report.
        /// </summary>
        public static int Sum()
        {
            int sum = Steps.Length;
            foreach (var step in Steps) sum += step;
            return sum + Prices[Steps[0] > 0 ? 0 : 1].cost + Prices.Count(p => p.cost > 1);
        }
    }
    // A readonly array that some code writes is state, not a table.
    static class WritesItsTable
    {
        static readonly string?[] Names = new string?[4];
        /// <summary>
        /// The conditional index puts a branch between loading the array and storing into it, and
        /// the scan has to link the two across it.
        /// </summary>
        public static void Name(int i, string name) => Names[i > 0 ? i : 0] = name;
        public static string? Read(int i) => Names[i];
    }
    static class WritesThroughALocal
    {
        static readonly (string name, int cost)[] Prices = { ("a", 1) };
        public static void Raise()
        {
            // The local refers to the same array as the field, so the increment changes the
            // field's table (cost 1 becomes 2) without naming the field in the write.
            var prices = Prices;
            prices[0].cost++;
        }
    }

    [Fact]
    public void The_scan_names_a_static_that_did_not_join_and_passes_joined_ones_and_tables()
    {
        // Three of the five types must be named and two must not. The whole report is searched, so
        // the passing types may not appear even inside another type's line.
        var missing = Missing(new[] { typeof(ForgotToJoin), typeof(JoinedCounter), typeof(OnlyTables), typeof(WritesItsTable), typeof(WritesThroughALocal) }).ToString();
        Assert.Contains($"{typeof(ForgotToJoin).FullName}.{nameof(ForgotToJoin.Count)}", missing);
        Assert.Contains($"{typeof(WritesItsTable).FullName}.Names", missing);
        Assert.Contains($"{typeof(WritesThroughALocal).FullName}.Prices", missing);
        Assert.Contains("static ForgotToJoin() => ProcessState.Join(typeof(ForgotToJoin), ResetStatics);", missing);
        Assert.DoesNotContain(nameof(JoinedCounter), missing);
        Assert.DoesNotContain(nameof(OnlyTables), missing);
    }

    /// <summary>
    /// Builds one instruction per unregistered field. Exempt is looked up before Joined, so an
    /// exempt field does not cause its owner's static constructor to run.
    /// </summary>
    static StringBuilder Missing(IEnumerable<Type> types)
    {
        var missing = new StringBuilder();
        foreach (var field in StateFields(types))
        {
            var owner = field.DeclaringType!;
            // FullName joins nested types with '+' and marks generic ones with a backtick and the
            // parameter count, as in Engine.ListPool`1._free. Keys in Exempt must be spelled the
            // same way.
            var key = $"{owner.FullName}.{field.Name}";
            if (Exempt.ContainsKey(key)) continue;
            if (Joined(owner)) continue;
            var (name, typeName) = Names(owner);
            missing.AppendLine($"- {key} ({field.FieldType.Name}){Closed(owner)}: add to {name} (in its own file) the static constructor " +
                $"`static {name}() => ProcessState.Join(typeof({typeName}), ResetStatics);` with a `static void ResetStatics()` " +
                "that puts the field back as a launch has it (or add the line to its existing static constructor). " +
                $"A stateless cache instead goes in {nameof(ProcessStateScanTests)}.{nameof(Exempt)} with the reason.");
        }
        return missing;
    }

    [Fact]
    public void The_exemptions_name_fields_that_exist()
    {
        // The keys come from StateFields, not from all fields, so an exemption also fails here
        // once its field becomes a const or a readonly value that needs no exemption.
        var keys = StateFields(Scanned.SelectMany(a => a.GetTypes())).Select(f => $"{f.DeclaringType!.FullName}.{f.Name}").ToHashSet();
        Assert.All(Exempt.Keys, k => Assert.Contains(k, keys));
    }

    static IEnumerable<FieldInfo> StateFields(IEnumerable<Type> types)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The sequence is walked twice, by ArrayWrites and by the loop below, so it is read into a
        // list once.
        var all = types.ToList();
        // Gets the whole list at once, because an array can be written by a type other than the
        // one that declares it.
        var written = ArrayWrites.Find(all);
        foreach (var type in all)
        {
            if (Generated(type) || type == typeof(Engine.ProcessState)) continue;
            // A const is dropped, and so is a readonly field of an immutable type unless its array
            // is written. So a plain static int is kept, a readonly string is dropped, a readonly
            // Dictionary is kept, and a readonly int[] is kept only when found in written.
            // Metadata tokens are unique only within a module, hence the pair.
            foreach (var f in type.GetFields(flags))
                if (!f.IsLiteral && !(f.IsInitOnly && Immutable(f.FieldType) && !written.Contains((f.Module, f.MetadataToken)))) yield return f;
        }
    }

    /// <summary>
    /// Walks outward through the enclosing types, so a type nested in a generated one counts as
    /// generated too. No name written in C# can start with '&lt;'. Only types are tested here, so
    /// the backing field of a settable static auto-property is still scanned.
    /// </summary>
    static bool Generated(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.Name.StartsWith('<') || t.GetCustomAttribute<CompilerGeneratedAttribute>() != null) return true;
        return false;
    }

    /// <summary>
    /// What a readonly field of this type holds cannot change: values, texts, delegates, locks and
    /// tables written by their initialiser (an array only while no code writes its elements).
    /// </summary>
    static bool Immutable(Type t) =>
        t.IsValueType || t.IsArray || t == typeof(string) || t == typeof(object) || t == typeof(Type)
        || typeof(Delegate).IsAssignableFrom(t) || typeof(MemberInfo).IsAssignableFrom(t)
        || t == typeof(CultureInfo) || t == typeof(JsonSerializerOptions);

    /// <summary>The type (or the type it is nested in) joined once its static constructor ran; a generic one, for each closed form the assemblies use.</summary>
    static bool Joined(Type owner)
    {
        // Each closed form of a generic type has its own statics and its own static constructor
        // run, and the open definition cannot be run at all. So the closed forms are asked
        // instead, and a single one that did not join fails the type.
        if (owner.IsGenericTypeDefinition)
        {
            var closed = ClosedForms(owner).ToList();
            if (closed.Count > 0) return closed.All(Joined);
            if (StandIn(owner) is { } standIn) return Joined(standIn);
            // A generic type made only inside its outer type's code: the outer type owns its state.
            return owner.DeclaringType is { IsGenericTypeDefinition: false } outer && Joined(outer);
        }
        // An enclosing type may join on behalf of the types nested in it, so the search goes
        // outward until one is known.
        for (var t = owner; t != null; t = t.DeclaringType)
        {
            // The DeclaringType of a closed nested type is the open generic definition, which has
            // no constructor to run, so the walk ends here as not joined.
            if (t.IsGenericTypeDefinition) return false;
            // Must come before Knows, since a type joins in its static constructor and may not
            // have been used yet. The runtime runs that constructor only once, so asking again is
            // harmless.
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            if (Engine.ProcessState.Knows(t)) return true;
        }
        return false;
    }

    /// <summary>A closed form over a plain type argument, for a generic type the assemblies close only inside method bodies.</summary>
    static Type? StandIn(Type definition)
    {
        if (definition.GetGenericArguments().Length != 1) return null;
        // The arguments are tried in order to meet different constraints: a struct constraint
        // rejects string with an ArgumentException and accepts int, while a class constraint
        // accepts string at once. If all three fail, null sends Joined on to the outer type.
        foreach (var argument in new[] { typeof(string), typeof(int), typeof(object) })
        {
            try
            {
                var closed = definition.MakeGenericType(argument);
                // Run inside the try, so a static constructor that throws for this argument moves
                // on to the next one instead of failing the scan.
                RuntimeHelpers.RunClassConstructor(closed.TypeHandle);
                return closed;
            }
            catch (ArgumentException) { }
            catch (TypeInitializationException) { }
        }
        return null;
    }

    /// <summary>
    /// Finds closed forms only among base types and declared field types. A form used just in a
    /// method body or signature is not seen, which is the case StandIn covers.
    /// </summary>
    static IEnumerable<Type> ClosedForms(Type definition)
    {
        var seen = new HashSet<Type>();
        foreach (var asm in Scanned)
            foreach (var type in asm.GetTypes())
            {
                var used = new List<Type>();
                for (var b = type.BaseType; b != null; b = b.BaseType) used.Add(b);
                foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    used.Add(f.FieldType);
                // Only the type itself is compared, not its arguments: a field of type
                // List<Pool<int>> yields a form of List, not of Pool. Forms that still contain a
                // type parameter are left out, since they cannot be run.
                foreach (var u in used)
                    if (u.IsGenericType && !u.ContainsGenericParameters && u.GetGenericTypeDefinition() == definition && seen.Add(u))
                        yield return u;
            }
    }

    /// <summary>
    /// Gives the constructor name and the typeof text for the report: a type Pool`1 with parameter
    /// T gives "Pool" and "Pool&lt;T&gt;", a plain type its own name twice.
    /// </summary>
    static (string name, string typeName) Names(Type t)
    {
        if (!t.IsGenericType) return (t.Name, t.Name);
        var name = t.Name[..t.Name.IndexOf('`')];
        return (name, $"{name}<{string.Join(", ", t.GetGenericArguments().Select(a => a.Name))}>");
    }

    /// <summary>
    /// Shows which closed forms Joined asked about. The list is empty when none was found and the
    /// answer came from StandIn or the outer type.
    /// </summary>
    static string Closed(Type t) => t.IsGenericTypeDefinition
        ? $" [closed forms: {string.Join(", ", ClosedForms(t).Select(c => c.ToString()))}]"
        : "";
}
