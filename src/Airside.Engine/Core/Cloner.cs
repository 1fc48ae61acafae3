/*
 * Builds a live copy of an object tree in three passes. CopyTree recreates objects and components
 * without callbacks, recording each template part and its copy in a shared map. Remap then uses
 * the finished map to redirect references, which may point to parts copied later than their
 * holder. Only after that is the copy parented and activated, so activation finds its references
 * already in place.
 */
using System.Collections;
using System.Reflection;

namespace Airside.Engine;

/// <summary>
/// Copies a template's subtree. Component fields are copied as they are, except references into the
/// template's own subtree, which are pointed at the matching part of the copy.
/// </summary>
internal static class Cloner
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static GameObject Clone(World world, GameObject template, Transform? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var scene = parent?.GameObject.Scene ?? world.TargetScene;
        var copy = CopyTree(scene, template, map);
        // Transforms are left out because CopyTree sets their local values and parent links
        // itself.
        foreach (var (from, to) in map)
            if (from is Component && from is not Transform) Remap((Component)to, map);
        if (parent != null) copy.Transform.SetParent(parent, false);
        if (copy.IsLive && copy.ActiveInHierarchy) world.Lifecycle.Activate(copy);
        return copy;
    }

    private static GameObject CopyTree(Scene scene, GameObject source, Dictionary<object, object> map)
    {
        var copy = new GameObject(scene.World, scene, source.Name) { Tag = source.Tag };
        if (!source.ActiveSelf) copy.SetActiveSilently(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            // The new object already has its own Transform, mapped above.
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            copy.AttachSilently(cc);
            map[c] = cc;
        }
        scene.Register(copy);
        foreach (var child in source.Transform.Children)
        {
            var childCopy = CopyTree(scene, child.GameObject, map);
            childCopy.Transform.SetParentSilently(copy.Transform);
        }
        return copy;
    }

    private static void Remap(Component target, Dictionary<object, object> map)
    {
        // Reflection does not return a base class's private fields, so each level is read
        // separately. Stopping before Component keeps the owner and transform that attaching set.
        for (var type = target.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                var value = f.GetValue(target);
                // A readonly field is redirected only when it holds an object or component
                // directly.
                if (value == null || f.IsInitOnly && value is not (GameObject or Component)) continue;
                switch (value)
                {
                    case GameObject or Component when map.TryGetValue(value, out var mapped):
                        f.SetValue(target, mapped);
                        break;
                    case Array array when IsReferenceArray(array):
                        // The shallow copy still shares this array with the template, so writing
                        // into it would change the template too.
                        var arrCopy = (Array)array.Clone();
                        for (var i = 0; i < arrCopy.Length; i++)
                        {
                            var item = arrCopy.GetValue(i);
                            if (item != null && map.TryGetValue(item, out var m)) arrCopy.SetValue(m, i);
                        }
                        f.SetValue(target, arrCopy);
                        break;
                    case IList list when value.GetType().IsGenericType && IsReferenceList(value.GetType()):
                        var listCopy = (IList)Activator.CreateInstance(value.GetType())!;
                        foreach (var item in list)
                            listCopy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                        f.SetValue(target, listCopy);
                        break;
                }
            }
        }
    }

    private static bool IsReferenceArray(Array a)
    {
        var e = a.GetType().GetElementType()!;
        return typeof(GameObject).IsAssignableFrom(e) || typeof(Component).IsAssignableFrom(e);
    }

    private static bool IsReferenceList(Type t)
    {
        // Only the first type argument is checked, which for List<T> is the element type.
        var e = t.GetGenericArguments()[0];
        return typeof(GameObject).IsAssignableFrom(e) || typeof(Component).IsAssignableFrom(e);
    }
}
