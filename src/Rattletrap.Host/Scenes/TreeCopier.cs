using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Rattletrap.Host.Scenes;

/// <summary>Copies a tree with its settings; references into the tree lead into the copy, all others stay.</summary>
sealed class TreeCopier
{
    readonly Dictionary<object, object> m_copies = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> m_originals = [];

    /// <summary>The copy hangs under the parent but is not active yet, so that the caller can place it before it wakes.</summary>
    public static SceneObject Copy(SceneObject original, SceneObject? parent)
    {
        TreeCopier copier = new();
        SceneObject copy = copier.CopyObjects(original);
        foreach (Component component in copier.m_originals)
            copier.CopySettings(component, copier.m_copies[component]);
        copy.Attach(parent);
        return copy;
    }

    SceneObject CopyObjects(SceneObject original)
    {
        SceneObject copy = new(original.Name, isTemplate: false)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        if (!original.ActiveSelf)
            copy.SetActive(false);
        m_copies[original] = copy;
        foreach (Component component in original.Components)
        {
            m_originals.Add(component);
            m_copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        }
        foreach (SceneObject child in original.Children)
            CopyObjects(child).Attach(copy);
        return copy;
    }

    object CopySettings(object original, object copy)
    {
        foreach (Setting setting in Setting.Of(original.GetType()))
            setting.Set(copy, CopyValue(setting.Get(original)));
        return copy;
    }

    [return: NotNullIfNotNull(nameof(value))]
    object? CopyValue(object? value)
    {
        switch (value)
        {
            case null or IConvertible or Vector2 or Vector3 or Quaternion or Color or Rect or Bounds:
                return value;
            case Entity:
                return m_copies.GetValueOrDefault(value, value);
            case Array array:
                IList copiedArray = (IList)array.Clone();
                for (int i = 0; i < array.Length; i++)
                    copiedArray[i] = CopyValue(copiedArray[i]);
                return copiedArray;
            case IList list:
                IList copiedList = (IList)Activator.CreateInstance(list.GetType())!;
                foreach (object? element in list)
                    copiedList.Add(CopyValue(element));
                return copiedList;
            case ValueType:
                // The box is ours already; only the references in it need attention.
                return CopySettings(value, value);
            default:
                return m_copies.TryGetValue(value, out object? known)
                    ? known
                    : CopySettings(value, m_copies[value] = Activator.CreateInstance(value.GetType(), nonPublic: true)!);
        }
    }
}
