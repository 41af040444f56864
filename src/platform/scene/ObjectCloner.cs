/*
 * Copies a template subtree in three passes that share one map from each original object,
 * transform and component to its copy. CloneTree builds the tree and fills the map, RemapFields
 * then redirects the fields of the copied components through it, and only after that is
 * OnInstantiated called. The order matters: a field may point at an object further along the tree,
 * and OnInstantiated may read other components of the copy. The result is detached, so no Awake
 * runs here.
 */
using System.Collections;
using System.Reflection;

namespace Salon.Platform.Scene;

/// <summary>
/// Deep copy of a template subtree. Components are copied field by field; fields that refer to
/// objects, components or transforms inside the template are pointed at their copies, and
/// arrays and lists are copied (their elements remapped the same way). Everything else
/// (textures, materials, meshes, clips) is shared, as assets are.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject template)
    {
        // Keys are compared by reference, so two distinct objects that count as equal still get a
        // copy each.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneTree(template, null, map);
        foreach (var pair in map)
        {
            if (pair.Value is Component component) RemapFields(component, map);
        }
        foreach (var pair in map)
        {
            if (pair.Value is Component component) component.OnInstantiated();
        }
        return clone;
    }

    private static SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = parent == null ? new SceneObject(source.Name) : new SceneObject(source.Name, parent);
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        if (!source.ActiveSelf) copy.SetActive(false);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            // A destroyed component gets no copy and no map entry, so a field that refers to it
            // keeps the template's reference.
            if (component.IsDestroyed) continue;
            var c = component.CloneShallow();
            map[component] = c;
            copy.AttachClonedComponent(c);
        }
        foreach (var child in source.Children) CloneTree(child, copy, map);
        return copy;
    }

    /// <summary>
    /// The shallow copy still holds the template's references, and a field is overwritten only when
    /// Remap returns a different object. Numbers and structs come back as the same box and are left
    /// alone, so references inside a struct are not followed.
    /// </summary>
    private static void RemapFields(Component component, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            var value = field.GetValue(component);
            if (value == null) continue;
            var remapped = Remap(value, map);
            if (!ReferenceEquals(remapped, value)) field.SetValue(component, remapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        return value switch
        {
            Array array => CopyArray(array, map),
            IList list when IsGenericList(value.GetType()) => CopyList(list, map),
            _ => value,
        };
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        // Array.Clone has already copied value elements. Of the others only those in the map are
        // replaced, so an array inside an array stays shared with the template.
        if (array.GetType().GetElementType()!.IsValueType) return copy;
        for (var i = 0; i < copy.Length; i++)
        {
            var item = copy.GetValue(i);
            if (item != null && map.TryGetValue(item, out var mapped)) copy.SetValue(mapped, i);
        }
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        // The copy keeps the room its template was given, so it does not grow while it plays.
        var capacity = (int)list.GetType().GetProperty(nameof(List<object>.Capacity))!.GetValue(list)!;
        var copy = (IList)Activator.CreateInstance(list.GetType(), capacity)!;
        foreach (var item in list) copy.Add(item != null && map.TryGetValue(item, out var mapped) ? mapped : item);
        return copy;
    }

    private static bool IsGenericList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Base types are walked one by one because reflection on a derived type does not return the
    /// private fields of its bases. The walk stops before Component, whose state CloneShallow and
    /// AttachClonedComponent handle. Delegate fields are left out, so the copy keeps the same
    /// delegate.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType)) fields.Add(f);
            }
        }
        var result = fields.ToArray();
        FieldCache[type] = result;
        return result;
    }
}
