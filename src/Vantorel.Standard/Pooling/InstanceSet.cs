using Engine.Core;

namespace Vantorel.Standard.Pooling;

/// <summary>One pool: the holder its idle objects sit under and the idle objects, oldest first.</summary>
public sealed class InstanceSet
{
    internal InstanceSet(string name, Transform parent, GameObject? template)
    {
        Name = name;
        Parent = parent;
        Template = template;
    }

    /// <summary>The pool's name: the name of its template and of every object it holds.</summary>
    public string Name { get; }

    /// <summary>The transform of the pool's holder object.</summary>
    public Transform Parent { get; }

    /// <summary>The idle objects, oldest first.</summary>
    public List<GameObject> Instaces { get; } = new();

    /// <summary>The template copies are made from; none for a pool formed by giving back an object.</summary>
    internal GameObject? Template { get; set; }
}
