/*
 * Find passes each method and constructor to Scan, which has Decode turn the IL into a list of Ops
 * and looks for loads of readonly static arrays. For each load, Follow simulates the evaluation
 * stack along the branches, using Pops and Pushes for its depth and Consumed to judge the
 * instruction that takes the array. Locals that receive the array come back to Scan, which starts
 * Follow again at their reads. A call that cannot be resolved while the array is tracked counts as
 * a write, so the result leans towards reporting state.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Game.Tests.Process;

/// <summary>
/// Finds the static readonly arrays whose elements some method writes, outside the static
/// constructor that fills them, by reading the methods' IL: each load of such an array is followed
/// on the evaluation stack until it is consumed. Reading an element or the length leaves it a
/// table; storing an element, writing through an element's address, or handing the array on
/// (to a field, a return, a method that may write it) makes it state. Loads kept in a local are
/// followed from each read of that local.
/// </summary>
internal static class ArrayWrites
{
    /// <summary>
    /// DeclaredOnly keeps inherited methods from being scanned again for each derived type; a base
    /// type is covered only if it is passed in itself.
    /// </summary>
    const BindingFlags All = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    /// <summary>The readonly static arrays (module and field token) that a method of <paramref name="types"/> writes.</summary>
    public static HashSet<(Module, int)> Find(IEnumerable<Type> types)
    {
        // Nested types are not looked up here. Code the compiler moves into them, such as lambdas
        // with captures, is scanned only if the caller's types include them.
        var written = new HashSet<(Module, int)>();
        foreach (var type in types)
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
                Scan(method, written);
        return written;
    }

    /// <summary>
    /// One decoded instruction: Offset is its first byte and Next the byte after its operand, from
    /// which branch distances count. Operand holds a token, a local's index, a constant or a branch
    /// distance, and stays 0 for 8-byte constants and switches.
    /// </summary>
    readonly record struct Op(int Offset, int Next, OpCode Code, long Operand);

    /// <summary>
    /// Tags for simulated stack slots: Array is the followed array, Element the address of one of
    /// its elements, Other anything else. The constant hides the type's short name, hence
    /// System.Array further down.
    /// </summary>
    const int Other = 0, Array = 1, Element = 2;

    /// <summary>
    /// Adds to written the arrays this method writes. A field whose token does not resolve is
    /// passed over, and an array already in the set is not followed again.
    /// </summary>
    static void Scan(MethodBase method, HashSet<(Module, int)> written)
    {
        byte[]? il;
        try { il = method.GetMethodBody()?.GetILAsByteArray(); }
        catch (Exception e) when (e is InvalidOperationException or BadImageFormatException) { return; }
        // Methods without an IL body, such as abstract ones, give null and have nothing to scan.
        if (il == null) return;
        var ops = Decode(il);
        var index = new Dictionary<int, int>();
        // Branch targets are byte offsets, while Follow walks list positions; this maps one to the
        // other.
        for (int i = 0; i < ops.Count; i++) index[ops[i].Offset] = i;

        for (int i = 0; i < ops.Count; i++)
        {
            if (ops[i].Code != OpCodes.Ldsfld || Resolve(method, (int)ops[i].Operand) is not { } field) continue;
            if (!field.IsInitOnly || !field.FieldType.IsArray) continue;
            // The static constructor fills the table.
            if (method is ConstructorInfo { IsStatic: true } && method.DeclaringType == field.DeclaringType) continue;
            // A metadata token is unique only within its module, so the module is part of the key.
            var key = (field.Module, field.MetadataToken);
            if (written.Contains(key)) continue;
            // A worklist: the load itself comes first, then each read of a local that received the
            // array. HashSet.Add admits a local once, so the search ends even when locals are
            // copied in a circle. What else is stored in such a local is not told apart.
            var locals = new HashSet<int>();
            var starts = new Queue<int>();
            starts.Enqueue(i);
            bool writes = false;
            while (!writes && starts.Count > 0)
            {
                writes = Follow(method, ops, index, starts.Dequeue(), out var kept);
                foreach (var local in kept)
                    if (locals.Add(local))
                        for (int j = 0; j < ops.Count; j++)
                            if (LoadedLocal(ops[j]) == local) starts.Enqueue(j);
                // A local passed by reference may be written anywhere.
                if (ops.Any(o => AddressedLocal(o) is { } a && locals.Contains(a))) writes = true;
            }
            if (writes) written.Add(key);
        }
    }

    /// <summary>Follows the array pushed by <c>ops[start]</c> down every path; true when a path writes it or hands it on.</summary>
    static bool Follow(MethodBase method, List<Op> ops, Dictionary<int, int> index, int start, out List<int> kept)
    {
        kept = new List<int>();
        // Shared by the paths of one call: an instruction is simulated once, with the first stack
        // that reaches it, which also ends loops in the IL.
        var seen = new HashSet<int>();
        var work = new Stack<(int at, List<int> stack)>();
        work.Push((start + 1, new List<int> { Array }));
        while (work.Count > 0)
        {
            var (at, stack) = work.Pop();
            // A path is of interest only while the array or an element's address is on its stack.
            while (stack.Contains(Array) || stack.Contains(Element))
            {
                if (at >= ops.Count || !seen.Add(at)) break;
                var op = ops[at];
                var code = op.Code;
                int pops = Pops(method, op, stack.Count), pushes = Pushes(method, op);
                // The number of operands is unknown, so the stack can no longer be tracked; the
                // array is taken as written.
                if (pops < 0) return true;
                // What lay on the stack below the load is not followed.
                while (pops > stack.Count) stack.Insert(0, Other);
                var taken = stack.GetRange(stack.Count - pops, pops);
                stack.RemoveRange(stack.Count - pops, pops);
                int pushed = Other;
                if (taken.Contains(Array) || taken.Contains(Element))
                {
                    switch (Consumed(method, op, taken, out pushed, out var local))
                    {
                        case Use.Writes: return true;
                        case Use.Keeps: kept.Add(local); break;
                    }
                }
                // Both slots keep the tag of the original, so each copy of the array is followed
                // to its own use.
                if (code == OpCodes.Dup) { stack.Add(taken[0]); stack.Add(taken[0]); at++; continue; }
                for (int k = 0; k < pushes; k++) stack.Add(k == 0 ? pushed : Other);
                if (code.FlowControl is FlowControl.Return or FlowControl.Throw) break;
                if (code.FlowControl == FlowControl.Branch || code.FlowControl == FlowControl.Cond_Branch)
                {
                    // Each path changes its own stack, so the target gets a copy. A conditional
                    // branch also carries on below with the next instruction.
                    foreach (var target in Targets(op))
                        if (index.TryGetValue(target, out var t)) work.Push((t, new List<int>(stack)));
                    if (code.FlowControl == FlowControl.Branch) break;
                }
                at++;
            }
        }
        return false;
    }

    /// <summary>
    /// Keeps means the array went into a local, and the verdict waits for the reads of that local.
    /// </summary>
    enum Use { Reads, Writes, Keeps }

    /// <summary>
    /// Judges an instruction that takes at least one tracked slot. The tag for its first result
    /// goes to pushed; local is set only with Keeps.
    /// </summary>
    static Use Consumed(MethodBase method, Op op, List<int> taken, out int pushed, out int local)
    {
        pushed = Other;
        local = -1;
        var code = op.Code;
        var name = code.Name!;
        if (taken.Contains(Element))
        {
            // Through an element's address: reading its fields reads the table.
            if (code == OpCodes.Ldfld || code == OpCodes.Ldobj) return Use.Reads;
            if (code == OpCodes.Ldflda) { pushed = Element; return Use.Reads; }
            // Any other use of the address is a write, even duplicating it: table[i]++ on an int
            // array loads the address, duplicates it and ends here before the store is reached.
            return Use.Writes;
        }
        // A conditional branch with one operand is a null test. Comparing the array with another
        // value takes two operands and falls through to a write.
        if (name.StartsWith("ldelem") && !name.StartsWith("ldelema") || code == OpCodes.Ldlen || code == OpCodes.Pop
            || code.FlowControl == FlowControl.Cond_Branch && taken.Count == 1) return Use.Reads;
        // Taking an address changes nothing yet; the Element tag lets the next use decide.
        if (code == OpCodes.Ldelema) { pushed = Element; return taken[0] == Array && taken.Count(t => t == Array) == 1 ? Use.Reads : Use.Writes; }
        if (code == OpCodes.Dup) return Use.Reads;
        if (StoredLocal(op) is { } l) { local = l; return Use.Keeps; }
        if (code == OpCodes.Call || code == OpCodes.Callvirt || code == OpCodes.Newobj)
            return Reads(method, op, taken) ? Use.Reads : Use.Writes;
        // What remains includes storing an element, storing the array in a field or another array,
        // and returning it.
        return Use.Writes;
    }

    /// <summary>A call that only reads the arrays it is given: parameters typed for reading, the BCL's searches and text joins.</summary>
    static bool Reads(MethodBase method, Op op, List<int> taken)
    {
        if (ResolveMethod(method, (int)op.Operand) is not { } callee) return false;
        var parameters = callee.GetParameters();
        bool hasThis = !callee.IsStatic && op.Code != OpCodes.Newobj;
        for (int k = 0; k < taken.Count; k++)
        {
            if (taken[k] != Array) continue;
            if (hasThis && k == 0)
            {
                // The array is the object called on. These methods can change it or hand out an
                // address; others, such as GetLength, pass.
                if (callee.Name is "SetValue" or "Initialize" or "Set" or "Address") return false;
                continue;
            }
            // With an instance call, slot 0 is the object, so slot 2 is parameter 1; static calls
            // and constructors match slot for slot.
            var type = parameters[k - (hasThis ? 1 : 0)].ParameterType;
            if (ReadOnly(type)) continue;
            if (callee.DeclaringType == typeof(string)) continue;
            if (callee.DeclaringType == typeof(System.Array) && callee.Name is "IndexOf" or "LastIndexOf" or "Exists" or "Find" or "FindIndex" or "FindLast" or "TrueForAll" or "BinarySearch" or "ConvertAll" or "AsReadOnly") continue;
            return false;
        }
        return true;
    }

    /// <summary>
    /// Matches the declared parameter type exactly, so a parameter typed as an array or
    /// IList&lt;T&gt; does not qualify.
    /// </summary>
    static bool ReadOnly(Type type)
    {
        if (type == typeof(System.Collections.IEnumerable)) return true;
        if (!type.IsGenericType) return false;
        var d = type.GetGenericTypeDefinition();
        return d == typeof(IEnumerable<>) || d == typeof(IReadOnlyList<>) || d == typeof(IReadOnlyCollection<>) || d == typeof(ReadOnlySpan<>);
    }

    /// <summary>
    /// Gives the number of operands an instruction takes, or -1 when it cannot be told. A return
    /// takes the whole remaining stack, so a returned array reaches Consumed and counts as handed
    /// on. A constructor called by newobj finds no object on the stack, so only its parameters
    /// count.
    /// </summary>
    static int Pops(MethodBase method, Op op, int depth)
    {
        switch (op.Code.StackBehaviourPop)
        {
            case StackBehaviour.Pop0: return 0;
            case StackBehaviour.Pop1: case StackBehaviour.Popi: case StackBehaviour.Popref: return 1;
            case StackBehaviour.Pop1_pop1: case StackBehaviour.Popi_pop1: case StackBehaviour.Popi_popi: case StackBehaviour.Popi_popi8:
            case StackBehaviour.Popi_popr4: case StackBehaviour.Popi_popr8: case StackBehaviour.Popref_pop1: case StackBehaviour.Popref_popi: return 2;
            case StackBehaviour.Popi_popi_popi: case StackBehaviour.Popref_popi_popi: case StackBehaviour.Popref_popi_popi8: case StackBehaviour.Popref_popi_popr4:
            case StackBehaviour.Popref_popi_popr8: case StackBehaviour.Popref_popi_popref: case StackBehaviour.Popref_popi_pop1: return 3;
            case StackBehaviour.Varpop:
                if (op.Code == OpCodes.Ret) return depth;
                if (ResolveMethod(method, (int)op.Operand) is not { } callee) return -1;
                return callee.GetParameters().Length + (!callee.IsStatic && op.Code != OpCodes.Newobj ? 1 : 0);
            default: return -1;
        }
    }

    /// <summary>
    /// A call pushes one value unless it returns void; a base constructor reached by call is no
    /// MethodInfo and pushes none.
    /// </summary>
    static int Pushes(MethodBase method, Op op) => op.Code.StackBehaviourPush switch
    {
        StackBehaviour.Push0 => 0,
        StackBehaviour.Push1_push1 => 2,
        StackBehaviour.Varpush => op.Code == OpCodes.Newobj ? 1
            : ResolveMethod(method, (int)op.Operand) is MethodInfo m && m.ReturnType != typeof(void) ? 1 : 0,
        _ => 1,
    };

    static IEnumerable<int> Targets(Op op)
    {
        if (op.Code.OperandType == OperandType.InlineSwitch) yield break;
        // The distance counts from the next instruction: a two-byte branch at offset 10 with
        // operand -4 goes to 12 - 4 = 8.
        yield return op.Next + (int)op.Operand;
    }

    /// <summary>
    /// The first four locals have opcodes of their own with the index built in; the others carry it
    /// as operand.
    /// </summary>
    static int? StoredLocal(Op op) => op.Code.Value switch
    {
        0x0A => 0, 0x0B => 1, 0x0C => 2, 0x0D => 3,
        _ when op.Code == OpCodes.Stloc_S || op.Code == OpCodes.Stloc => (int)op.Operand,
        _ => null,
    };

    static int? LoadedLocal(Op op) => op.Code.Value switch
    {
        0x06 => 0, 0x07 => 1, 0x08 => 2, 0x09 => 3,
        _ when op.Code == OpCodes.Ldloc_S || op.Code == OpCodes.Ldloc => (int)op.Operand,
        _ => null,
    };

    static int? AddressedLocal(Op op) => op.Code == OpCodes.Ldloca_S || op.Code == OpCodes.Ldloca ? (int)op.Operand : null;

    static FieldInfo? Resolve(MethodBase method, int token)
    {
        try { return method.Module.ResolveField(token, TypeArguments(method), MethodArguments(method)); }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException) { return null; }
    }

    static MethodBase? ResolveMethod(MethodBase method, int token)
    {
        try { return method.Module.ResolveMethod(token, TypeArguments(method), MethodArguments(method)); }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException) { return null; }
    }

    /// <summary>
    /// Tokens inside generic code may refer to type parameters, so resolving them needs the
    /// arguments of the enclosing type and method.
    /// </summary>
    static Type[]? TypeArguments(MethodBase m) => m.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
    static Type[]? MethodArguments(MethodBase m) => m.IsGenericMethod ? m.GetGenericArguments() : null;

    static List<Op> Decode(byte[] il)
    {
        var ops = new List<Op>();
        int pos = 0;
        while (pos < il.Length)
        {
            int offset = pos;
            short value = il[pos++];
            // The prefix and second byte form a negative short, as OpCode.Value does: FE 01
            // becomes -511.
            if (value == 0xFE) value = (short)(0xFE00 | il[pos++]);
            // Without a known opcode the operand's length is unknown, so decoding stops and the
            // instructions read so far are returned.
            if (!Codes.TryGetValue(value, out var code)) break;
            long operand = 0;
            switch (code.OperandType)
            {
                case OperandType.InlineNone: break;
                // Read as signed, since short branches may go backwards.
                case OperandType.ShortInlineBrTarget: case OperandType.ShortInlineI: operand = (sbyte)il[pos]; pos += 1; break;
                case OperandType.ShortInlineVar: operand = il[pos]; pos += 1; break;
                case OperandType.InlineVar: operand = BitConverter.ToUInt16(il, pos); pos += 2; break;
                case OperandType.InlineI8: case OperandType.InlineR: pos += 8; break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many 4-byte targets: with 3 targets, 4
                    // + 12 = 16 bytes are skipped.
                    int n = BitConverter.ToInt32(il, pos);
                    pos += 4 + 4 * n;
                    break;
                default: operand = BitConverter.ToInt32(il, pos); pos += 4; break;
            }
            ops.Add(new Op(offset, pos, code, operand));
        }
        return ops;
    }
}
