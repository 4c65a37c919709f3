/*
 * Builds a second object tree in two passes that share one map from source object to copy. The
 * first pass walks the tree, creates objects and shallow component copies and records each pair;
 * the new components then still hold the source's references. The second pass goes through the
 * fields of each recorded component and swaps those references: for the recorded copy where there
 * is one, for a fresh copy of collections and engine records, or not at all for what stays shared.
 * The map compares by reference and lasts for one clone, so a list or record reached twice is
 * copied once.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Fields of the copied components that point into the source tree are
/// pointed at the matching copies; collections and the engine's own records are copied too, so
/// no copy shares state with another or with the template. Other objects are shared as they stand.
/// </summary>
internal static class Cloner
{
    public static GameObject Clone(GameObject source, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        GameObject root = null!;
        Lifecycle.Batch(() =>
        {
            var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
            var targetScene = parent?.GameObject.Scene ?? SceneManager.SceneForNewObjects;
            SceneManager.BuildInto(targetScene, () => root = CopyTree(source, map));
            // Loops over a snapshot because RemapFields adds collections and records to the map
            // while it runs. Starting only after the whole tree is recorded lets a component refer
            // to one that was copied later.
            foreach (var (from, to) in map.ToArray())
                if (from is Component fc) RemapFields(fc, (Component)to, map);
            // Parenting comes before the world placement, so a given position or rotation holds
            // whichever way worldPositionStays is set.
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            // Copies of copies name the first template: with B cloned from template A and C cloned
            // from B, C.Template is A.
            root.Template = source.Template ?? source;
            root.RefreshActiveTree();
        });
        return root;
    }

    static GameObject CopyTree(GameObject src, Dictionary<object, object> map)
    {
        var copy = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        if (!src.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = src.Transform.LocalPosition;
        copy.Transform.LocalRotation = src.Transform.LocalRotation;
        copy.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = copy;
        map[src.Transform] = copy.Transform;
        foreach (var c in src.Components)
        {
            // ShallowCopy clears the lifecycle flags, but the lists and other references in the
            // copy are the source's until RemapFields runs.
            var cc = c.ShallowCopy();
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.SetParent(copy.Transform, false);
            // Written again after parenting, so the local placement ends equal to the source
            // child's whatever SetParent did to it.
            childCopy.Transform.LocalPosition = child.LocalPosition;
            childCopy.Transform.LocalRotation = child.LocalRotation;
            childCopy.Transform.LocalScale = child.LocalScale;
        }
        return copy;
    }

    static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();

    /// <summary>
    /// The fields of a component type that can point at something to copy or remap: a field of a
    /// value type is copied whole by the shallow copy and never remapped, so it is left out.
    /// </summary>
    static FieldInfo[] FieldsOf(Type t)
    {
        if (_fieldCache.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields for a derived type, so each
        // level is asked for its own. Stopping at Component keeps its GameObject reference out of
        // the remapping.
        for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.FieldType.IsValueType) list.Add(field);
        return _fieldCache[t] = list.ToArray();
    }

    static void RemapFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            var value = field.GetValue(from);
            if (value == null) continue;
            var mapped = Remap(value, field.FieldType, map);
            // The shallow copy already holds the same reference, so only a changed one is written.
            if (!ReferenceEquals(mapped, value)) field.SetValue(to, mapped);
        }
    }

    static object Remap(object value, Type declared, Dictionary<object, object> map)
    {
        // Looked up before the type checks, so a component inside the tree becomes its copy
        // instead of being shared by the case below. This also ends cycles, because containers and
        // records are recorded before their contents are visited.
        if (map.TryGetValue(value, out var m)) return m;
        var type = value.GetType();
        switch (value)
        {
            case string: return value;
            case Delegate d: return RemapDelegate(d, map) ?? value;
            // Objects outside the copied tree and shared assets stay shared.
            case Component or GameObject or Transform: return value;
            // Assets, and handles on running work (routines, tweens, loads), are never copied.
            case AudioClip or Scene or SceneLoad or RoutineHandle or Tweener or Wait or EngineHost or HttpResult: return value;
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                map[value] = copy;
                // Clone has already copied the elements; primitives, enums and strings need no
                // remapping, so the loop and its boxing are skipped.
                if (!IsPlainValue(type.GetElementType()!))
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } e) copy.SetValue(Remap(e, e.GetType(), map), i);
                return copy;
            }
        }
        if (type.IsValueType) return value;
        if (type.IsGenericType && type.Namespace == "System.Collections.Generic") return CopyCollection(value, type, map);
        // Records of the engine (animator states, events, curves) belong to the component that holds them.
        if (type.Assembly == typeof(Component).Assembly) return CopyRecord(value, type, map);
        // Instances of other assemblies' classes that no case above caught are shared by source
        // and copy.
        return value;
    }

    static bool IsPlainValue(Type t) => t.IsPrimitive || t.IsEnum || t == typeof(string);

    static object CopyCollection(object value, Type type, Dictionary<object, object> map)
    {
        var def = type.GetGenericTypeDefinition();
        if (def == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            map[value] = copy;
            foreach (var e in (IList)value) copy.Add(e == null ? null : Remap(e, e.GetType(), map));
            return copy;
        }
        if (def == typeof(Dictionary<,>))
        {
            // The comparer is carried over so that lookups behave alike: a dictionary that ignores
            // case still does in the copy.
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
            map[value] = copy;
            foreach (DictionaryEntry e in (IDictionary)value)
                copy[Remap(e.Key, e.Key.GetType(), map)] = e.Value == null ? null : Remap(e.Value, e.Value.GetType(), map);
            return copy;
        }
        if (def == typeof(HashSet<>))
        {
            var comparer = type.GetProperty("Comparer")!.GetValue(value);
            var copy = Activator.CreateInstance(type, comparer)!;
            map[value] = copy;
            // HashSet has no non-generic interface with Add, so the method is invoked by
            // reflection, reusing one argument array.
            var add = type.GetMethod("Add")!;
            var args = new object?[1];
            foreach (var e in (IEnumerable)value)
            {
                args[0] = e == null ? null : Remap(e, e.GetType(), map);
                add.Invoke(copy, args);
            }
            return copy;
        }
        if (def == typeof(Queue<>) || def == typeof(Stack<>) || def == typeof(LinkedList<>) || def == typeof(SortedSet<>))
        {
            // Rare in components: copied with their elements as they stand.
            var items = new List<object?>();
            foreach (var e in (IEnumerable)value) items.Add(e);
            // A stack enumerates from the top, while its constructor pushes in the order given.
            // Pushed 1, 2, 3, it lists 3, 2, 1; reversing restores 1, 2, 3, so 3 is on top again.
            if (def == typeof(Stack<>)) items.Reverse();
            // The constructors take a sequence of the exact element type, which a list of objects
            // would not satisfy for value types.
            var listType = typeof(List<>).MakeGenericType(type.GetGenericArguments());
            var typed = (IList)Activator.CreateInstance(listType)!;
            foreach (var e in items) typed.Add(e);
            var copy = Activator.CreateInstance(type, typed)!;
            map[value] = copy;
            return copy;
        }
        return value;
    }

    static object CopyRecord(object value, Type type, Dictionary<object, object> map)
    {
        var copy = CloneMethod.Invoke(value, null)!;
        map[value] = copy;
        // Climbs through the base classes so that their private reference fields are remapped as
        // well; value fields were settled by the memberwise clone.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType.IsValueType) continue;
                var v = field.GetValue(value);
                if (v == null) continue;
                var mapped = Remap(v, field.FieldType, map);
                if (!ReferenceEquals(mapped, v)) field.SetValue(copy, mapped);
            }
        return copy;
    }

    /// <summary>
    /// MemberwiseClone is protected, so reflection is the way to call it on a record of arbitrary
    /// type.
    /// </summary>
    static readonly MethodInfo CloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Rebuilds the invocation list handler by handler, in order. A handler whose target is in the
    /// map is bound to the copy; others, static methods included, stay as they are. An event
    /// calling a child in the tree and a manager outside it ends up calling the child's copy and
    /// the same manager.
    /// </summary>
    static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var next = target != null && map.TryGetValue(target, out var mt)
                ? Delegate.CreateDelegate(part.GetType(), mt, part.Method)
                : part;
            result = Delegate.Combine(result, next);
        }
        return result;
    }
}
