namespace Skyshot.Platform;

/// <summary>
/// Short-lived copies of templates (hit and skill effects) that come back when destroyed: a copy taken
/// from here is destroyed as any other, and when its destruction comes due it waits switched off under a
/// hidden shelf for the next take of its template. A reused copy wakes as a fresh one does: its
/// placement, activity and settings are the template's, its components run Start again and join the
/// frame's calls from the next Start pass, after those enabled before it, so anything drawing from the
/// shared random source (particles) draws in the same order as with fresh copies.
/// </summary>
public sealed class CopyPool
{
    private readonly Dictionary<GameObject, Shelf> _shelves = new(ReferenceEqualityComparer.Instance);
    private GameObject? _shelfRoot;

    private CopyPool()
    {
    }

    public static CopyPool For(Engine engine) => engine.GetService(static _ => new CopyPool());

    /// <summary>Copies made since start, and takes served by a waiting copy (tests and benchmarks read them).</summary>
    public int Made { get; private set; }

    public int Reused { get; private set; }

    /// <summary>False makes every take a fresh copy (tests compare the two).</summary>
    public bool Reuses { get; set; } = true;

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> (null: the scene root), placed
    /// and switched on or off as <see cref="GameObject.Instantiate(GameObject, Transform?, bool)"/> would.
    /// </summary>
    public GameObject Take(GameObject template, Transform? parent)
    {
        var shelf = ShelfOf(template);
        while (Reuses && shelf.Waiting.Count > 0)
        {
            var copy = shelf.Waiting.Pop();
            if (copy.Root.IsDestroyed)
            {
                continue;
            }

            copy.ResetToTemplate();
            copy.Root.Transform.SetParent(parent, worldPositionStays: false);
            copy.Root.Recycler = copy.TakeBack;
            Reused++;
            return copy.Root;
        }

        var made = GameObject.Instantiate(template, parent);
        Made++;
        if (shelf.Reusable)
        {
            made.Recycler = new PooledCopy(this, shelf, template, made).TakeBack;
        }

        return made;
    }

    private Shelf ShelfOf(GameObject template)
    {
        if (!_shelves.TryGetValue(template, out var shelf))
        {
            _shelves[template] = shelf = new Shelf(IsReusable(template));
        }

        return shelf;
    }

    private static bool IsReusable(GameObject node)
    {
        foreach (var c in node.Components)
        {
            if (c.GetType() != typeof(Transform) && c is not IRecyclable)
            {
                return false;
            }
        }

        foreach (var child in node.Transform.Children)
        {
            if (!IsReusable(child.GameObject))
            {
                return false;
            }
        }

        return true;
    }

    private Transform ShelfTransform()
    {
        if (_shelfRoot is not { IsDestroyed: false })
        {
            // A new scene destroyed the shelf and whatever waited on it.
            foreach (var shelf in _shelves.Values)
            {
                shelf.Waiting.Clear();
            }

            _shelfRoot = new GameObject("CopyPoolShelf");
            _shelfRoot.SetActive(false);
        }

        return _shelfRoot.Transform;
    }

    private sealed class Shelf(bool reusable)
    {
        public readonly bool Reusable = reusable;
        public readonly Stack<PooledCopy> Waiting = new();
    }

    /// <summary>One copy and its template, node by node and component by component, for the reset.</summary>
    private sealed class PooledCopy
    {
        private readonly CopyPool _pool;
        private readonly Shelf _shelf;
        private readonly GameObject[] _nodes;
        private readonly GameObject[] _templateNodes;
        private readonly int[] _parents;
        private readonly int[] _componentCounts;

        public PooledCopy(CopyPool pool, Shelf shelf, GameObject template, GameObject root)
        {
            _pool = pool;
            _shelf = shelf;
            Root = root;
            var nodes = new List<GameObject>();
            var templateNodes = new List<GameObject>();
            var parents = new List<int>();
            Collect(root, template, -1, nodes, templateNodes, parents);
            _nodes = [.. nodes];
            _templateNodes = [.. templateNodes];
            _parents = [.. parents];
            _componentCounts = new int[_nodes.Length];
            for (var i = 0; i < _nodes.Length; i++)
            {
                _componentCounts[i] = _nodes[i].Components.Count;
            }

            TakeBack = Return;
        }

        public GameObject Root { get; }

        public Action<GameObject> TakeBack { get; }

        private static void Collect(GameObject node, GameObject template, int parent, List<GameObject> nodes, List<GameObject> templateNodes, List<int> parents)
        {
            var index = nodes.Count;
            nodes.Add(node);
            templateNodes.Add(template);
            parents.Add(parent);
            for (var i = 0; i < node.Transform.ChildCount; i++)
            {
                Collect(node.Transform.GetChild(i).GameObject, template.Transform.GetChild(i).GameObject, index, nodes, templateNodes, parents);
            }
        }

        private void Return(GameObject root)
        {
            DropAddedChildren();
            if (!KeepsItsShape())
            {
                // Something was added to or taken from the copy: it is no longer a copy of its template.
                root.Recycler = null;
                GameObject.Destroy(root);
                return;
            }

            root.Transform.SetParent(_pool.ShelfTransform(), worldPositionStays: false);

            // While it waits it is what a destroyed copy would be to code still holding it: its last state
            // stays readable and its components say they are destroyed.
            foreach (var node in _nodes)
            {
                var components = node.Components;
                for (var k = 1; k < components.Count; k++)
                {
                    components[k].IsDestroyed = true;
                }
            }

            // A stale destroy of a waiting copy destroys it for good rather than shelving it twice.
            root.Recycler = null;
            _shelf.Waiting.Push(this);
        }

        /// <summary>Makes the waiting copy (still switched off on the shelf) what a fresh copy of its template is.</summary>
        public void ResetToTemplate()
        {
            for (var i = 0; i < _nodes.Length; i++)
            {
                var node = _nodes[i];
                var template = _templateNodes[i];
                node.Name = template.Name;
                node.Tag = template.Tag;
                node.Layer = template.Layer;
                node.SetActive(template.ActiveSelf);
                node.Transform.CopyPlacementFrom(template.Transform);
                var components = node.Components;
                var templateComponents = template.Components;
                for (var k = 1; k < components.Count; k++)
                {
                    var component = components[k];
                    component.IsDestroyed = false;
                    component.Enabled = templateComponents[k].Enabled;
                    ((IRecyclable)component).ResetLike(templateComponents[k]);
                    component.Started = false;
                }
            }
        }

        /// <summary>
        /// What was put under the copy after its template's own children (an effect shown on it, a mark it carried)
        /// goes as it would have gone with a destroyed copy.
        /// </summary>
        private void DropAddedChildren()
        {
            for (var i = 0; i < _nodes.Length; i++)
            {
                var node = _nodes[i].Transform;
                var own = _templateNodes[i].Transform.ChildCount;
                for (var c = node.ChildCount - 1; c >= own; c--)
                {
                    var child = node.GetChild(c).GameObject;
                    child.Transform.SetParent(null, worldPositionStays: true);
                    child.SetActive(false);
                    GameObject.Destroy(child);
                }
            }
        }

        private bool KeepsItsShape()
        {
            for (var i = 0; i < _nodes.Length; i++)
            {
                var node = _nodes[i];
                var template = _templateNodes[i];
                if (node.IsDestroyed || template.IsDestroyed || node.Components.Count != _componentCounts[i]
                    || template.Components.Count != _componentCounts[i]
                    || node.Transform.ChildCount != template.Transform.ChildCount
                    || (_parents[i] >= 0 && !ReferenceEquals(node.Transform.Parent, _nodes[_parents[i]].Transform)))
                {
                    return false;
                }

                for (var k = 0; k < _componentCounts[i]; k++)
                {
                    var c = node.Components[k];
                    if (c.IsDestroyed || c.DestroyPending || c.GetType() != template.Components[k].GetType())
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }
}
