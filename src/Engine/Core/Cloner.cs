using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// Copies an object tree. Fields of the copied components that point into the source tree are
/// pointed at the matching copies; everything else is copied as it stands.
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
            foreach (var (from, to) in map.ToArray())
                if (from is Component fc) RemapFields(fc, (Component)to, map);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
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
            var cc = c.ShallowCopy();
            copy.AddComponent(cc);
            map[c] = cc;
        }
        foreach (var child in src.Transform.Children)
        {
            var childCopy = CopyTree(child.GameObject, map);
            childCopy.Transform.SetParent(copy.Transform, false);
            childCopy.Transform.LocalPosition = child.LocalPosition;
            childCopy.Transform.LocalRotation = child.LocalRotation;
            childCopy.Transform.LocalScale = child.LocalScale;
        }
        return copy;
    }

    static readonly Dictionary<Type, FieldInfo[]> _fieldCache = new();

    static FieldInfo[] FieldsOf(Type t)
    {
        if (_fieldCache.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
            list.AddRange(type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return _fieldCache[t] = list.ToArray();
    }

    static void RemapFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(from.GetType()))
        {
            if (field.IsInitOnly && field.FieldType.IsValueType) continue;
            var value = field.GetValue(from);
            if (value == null) continue;
            var mapped = Remap(value, field.FieldType, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(to, mapped);
        }
    }

    static object Remap(object value, Type declared, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var m)) return m;
        switch (value)
        {
            case string: return value;
            case Delegate d: return RemapDelegate(d, map) ?? value;
            case Array arr when IsReferenceList(arr.GetType().GetElementType()):
            {
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } e && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                // Lists are per-object state: every copy gets its own.
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
                return copy;
            }
        }
        return value;
    }

    static bool IsReferenceList(Type? element) =>
        element != null && (typeof(Component).IsAssignableFrom(element) || element == typeof(GameObject) || element == typeof(Transform) || element == typeof(object));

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
