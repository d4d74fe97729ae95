/*
 * Keeps a tree of nodes whose activity, size and matrices are computed on demand by walking up the
 * parents, so no cached value has to be refreshed when an ancestor changes. Activation works the
 * other way: SetActive, SetParent and AttachToScene compare ActiveInHierarchy before and after
 * their change and, if it differs, push the result down to components, which run their hooks from
 * there. A root holds the scene reference, and a node hangs either under a parent or in a scene's
 * root list. Interface nodes store an offset from anchors, while other nodes store a plain local
 * position; LocalPosition hides the difference from the matrices.
 */
using System.Numerics;

namespace Lantern.Scenes;

/// <summary>
/// An element of the scene hierarchy: a transform, a rectangle for interface layout, components and children.
/// Interface nodes are laid out Unity-style in y-up units: anchors and pivot in [0, 1] of the parent's rectangle.
/// </summary>
public class Node
{
    private readonly List<Node> m_children = [];
    private readonly List<Component> m_components = [];
    private bool m_activeSelf = true;
    /// <summary>
    /// Holds the position while IsRect is true; m_localPosition then supplies only Z. Otherwise
    /// m_localPosition holds all three coordinates and this field is not read.
    /// </summary>
    private Vector2 m_anchoredPosition;
    private Vector3 m_localPosition;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The scene this node belongs to, through its root.</summary>
    public Scene? Scene => Root.m_scene;

    /// <summary>
    /// Set only on a root. SetParent clears it, and a node further down reaches its scene through
    /// Root.
    /// </summary>
    internal Scene? m_scene;

    public Node Root => Parent?.Root ?? this;

    /// <summary>
    /// A live view of the list, not a copy: adding or removing children inside a foreach over it
    /// makes the enumeration throw.
    /// </summary>
    public IReadOnlyList<Node> Children => m_children;

    public IReadOnlyList<Component> Components => m_components;

    public bool Destroyed { get; private set; }

    /// <summary>Layer bits for cameras and ray tests.</summary>
    public int Layer { get; set; }

    // ---- Activity ----

    public bool ActiveSelf => m_activeSelf;

    /// <summary>
    /// The scene is consulted only at the root, so a detached root is inactive even with its own
    /// flag set. One inactive ancestor makes the whole branch below it inactive.
    /// </summary>
    public bool ActiveInHierarchy => m_activeSelf && !Destroyed && (Parent?.ActiveInHierarchy ?? m_scene is { Loaded: true });

    public void SetActive(bool active)
    {
        if (m_activeSelf == active || Destroyed)
            return;
        // Under an inactive parent both readings are false, so only the flag changes and no hook
        // runs; the flag takes effect when the parent is activated.
        var was = ActiveInHierarchy;
        m_activeSelf = active;
        var now = ActiveInHierarchy;
        if (was != now)
            PropagateActivation(now);
    }

    /// <summary>
    /// Call this after the state has changed: each component reads ActiveInHierarchy again to
    /// decide whether it is live, and uses the argument only to decide on Awake. Lists are copied
    /// because hooks may add or remove entries.
    /// </summary>
    internal void PropagateActivation(bool active)
    {
        // Components first see the change from the top of the subtree down, as the hierarchy reads.
        foreach (var c in m_components.ToArray())
            c.HierarchyActivationChanged(active);
        // A child switched off by itself was inactive before and stays so, hence its whole subtree
        // is skipped.
        foreach (var child in m_children.ToArray())
            if (child.m_activeSelf)
                child.PropagateActivation(active);
    }

    // ---- Transform ----

    /// <summary>For an interface node, the pivot's offset from its anchors; the same as the local position otherwise.</summary>
    public Vector2 AnchoredPosition
    {
        get => IsRect ? m_anchoredPosition : new Vector2(m_localPosition.X, m_localPosition.Y);
        set
        {
            if (IsRect)
                m_anchoredPosition = value;
            else
                m_localPosition = new Vector3(value, m_localPosition.Z);
        }
    }

    /// <summary>Position of the pivot in the parent's space (for interface nodes, derived from the anchors).</summary>
    public Vector3 LocalPosition
    {
        get => IsRect ? new Vector3(PivotInParent(), m_localPosition.Z) : m_localPosition;
        set
        {
            if (IsRect)
            {
                // Subtracting the present offset leaves the bare anchor point, so the getter
                // returns the value just set. With a centred 100 by 100 parent and both anchors at
                // (1, 1), the anchor point is (50, 50); setting (60, 40) stores the offset (10,
                // -10).
                var basePos = PivotInParent() - m_anchoredPosition;
                m_anchoredPosition = new Vector2(value.X, value.Y) - basePos;
                m_localPosition = new Vector3(0, 0, value.Z);
            }
            else
            {
                m_localPosition = value;
            }
        }
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Rotation about the view axis in degrees, counter-clockwise (y up).</summary>
    public float LocalAngle
    {
        get
        {
            // Extracts only the turn about Z, between -180 and 180, so an angle set to 270 reads
            // back as about -90. The setter replaces the entire rotation, dropping any tilt about
            // X or Y.
            var q = LocalRotation;
            return (float)(Math.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * 180 / Math.PI);
        }
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180);
    }

    // ---- Rectangle ----

    /// <summary>True when this node is laid out by anchors in its parent's rectangle.</summary>
    public bool IsRect { get; set; } = true;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; }

    /// <summary>Set by a root canvas: the size of the whole canvas in design units.</summary>
    internal Vector2? RootSize { get; set; }

    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
                return root;
            // The anchors take a share of the parent and SizeDelta is added to it. With a parent
            // 200 wide, anchors 0 to 1 and a delta of -20, the width is 180; with equal anchors
            // the share is zero and the delta is the size.
            var parentSize = Parent?.Size ?? Vector2.Zero;
            return parentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
        set
        {
            // Solves for the delta against the current parent and anchors, so set those first. If
            // the anchors are apart, a later change of the parent's size still changes this one.
            var parentSize = Parent?.Size ?? Vector2.Zero;
            SizeDelta = value - parentSize * (AnchorMax - AnchorMin);
        }
    }

    /// <summary>The rectangle in this node's own space, whose origin is the pivot.</summary>
    public RectF Rect
    {
        get
        {
            var s = Size;
            // A size of 100 by 40 with pivot (0, 0.5) gives a rectangle starting at (0, -20).
            return new RectF(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 PivotInParent()
    {
        // Without a parent rectangle to refer to, or on a root canvas, anchors have no meaning and
        // the offset is the position itself.
        if (Parent is null || RootSize is not null)
            return m_anchoredPosition;
        var pr = Parent.Rect;
        var aMin = new Vector2(pr.X + AnchorMin.X * pr.Width, pr.Y + AnchorMin.Y * pr.Height);
        var aMax = new Vector2(pr.X + AnchorMax.X * pr.Width, pr.Y + AnchorMax.Y * pr.Height);
        // The pivot doubles as the weight between the two anchor points: across a parent from -100
        // to 100, anchors 0 to 1 and pivot 0.25 give -50 before the offset.
        return Vector2.Lerp(aMin, aMax, Pivot) + m_anchoredPosition;
    }

    /// <summary>Matrix from this node's space to its parent's, in two dimensions.</summary>
    public Matrix3x2 LocalMatrix2D
    {
        get
        {
            var p = LocalPosition;
            // System.Numerics transforms row vectors, so the leftmost factor applies first: scale,
            // rotate, then move. For the same reason the world matrices put the local matrix
            // before the parent's.
            return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                * Matrix3x2.CreateRotation(LocalAngle * MathF.PI / 180)
                * Matrix3x2.CreateTranslation(p.X, p.Y);
        }
    }

    /// <summary>Matrix from this node's space to the root's space (canvas units, y up).</summary>
    public Matrix3x2 WorldMatrix2D => Parent is null ? LocalMatrix2D : LocalMatrix2D * Parent.WorldMatrix2D;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector3 WorldPosition
    {
        get => Vector3.Transform(Vector3.Zero, WorldMatrix);
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inv);
            LocalPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Converts a point of the root's space into this node's space.</summary>
    public Vector2 RootToLocal(Vector2 p)
    {
        Matrix3x2.Invert(WorldMatrix2D, out var inv);
        return Vector2.Transform(p, inv);
    }

    public Vector2 LocalToRoot(Vector2 p) => Vector2.Transform(p, WorldMatrix2D);

    /// <summary>Stretches this node over its parent, with optional insets.</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        // Insets of 10 left and 30 right make the node 40 narrower than its parent and move its
        // centre by -10, which leaves exactly those margins.
        SizeDelta = new Vector2(-left - right, -bottom - top);
        m_anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    // ---- Hierarchy ----

    public int SiblingIndex
    {
        get => Parent?.m_children.IndexOf(this) ?? m_scene?.Roots.IndexOf(this) ?? 0;
        set
        {
            var list = Parent?.m_children ?? m_scene?.Roots;
            if (list is null)
                return;
            // Removal comes first, so the index refers to the list without this node and the clamp
            // allows the end position. In A, B, C, setting A to 1 gives B, A, C; int.MaxValue
            // lands last.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    public Node AddChild(string name) => Add(new Node(name));

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || Destroyed)
            return;
        // The walk starts at the new parent itself, so parenting a node to itself is caught too,
        // and it throws before anything has been altered.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("A node cannot become its own descendant.");
        // Both values depend on the old ancestors and must be read before the links are cut.
        var world = keepWorldPosition ? WorldMatrix : default;
        var wasActive = ActiveInHierarchy;
        Parent?.m_children.Remove(this);
        m_scene?.Roots.Remove(this);
        m_scene = null;
        Parent = parent;
        parent?.m_children.Add(this);
        if (keepWorldPosition && parent is not null)
        {
            Matrix4x4.Invert(parent.WorldMatrix, out var inv);
            var local = world * inv;
            Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation);
            LocalScale = scale;
            LocalRotation = rotation;
            // The setter turns this into an offset from the anchors in the new parent's rectangle,
            // so Parent must already be switched.
            LocalPosition = translation;
        }
        var isActive = ActiveInHierarchy;
        // A move between two active places runs no hooks, and components stay live throughout.
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    internal void AttachToScene(Scene scene)
    {
        var wasActive = ActiveInHierarchy;
        // Leaving both possible lists first means attaching again to the same scene moves the root
        // to the end instead of listing it twice.
        Parent?.m_children.Remove(this);
        m_scene?.Roots.Remove(this);
        Parent = null;
        m_scene = scene;
        scene.Roots.Add(this);
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive)
            PropagateActivation(isActive);
    }

    public Node? FindChild(string name)
    {
        foreach (var c in m_children)
            if (c.Name == name)
                return c;
        return null;
    }

    public IEnumerable<Node> Descendants()
    {
        // Yields a node before its own children. Each child list is copied when the walk reaches
        // it, so the caller may change the tree while looping.
        foreach (var c in m_children.ToArray())
        {
            yield return c;
            foreach (var d in c.Descendants())
                yield return d;
        }
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = Parent; p is not null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    // ---- Components ----

    public T AddComponent<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// The unused parameter gives this overload a signature distinct from the one for nodes, since
    /// generic constraints alone do not distinguish methods.
    /// </summary>
    public T Add<T>(T component, bool _ = false) where T : Component
    {
        // Node stays set after a component is destroyed, so a destroyed one cannot be added again
        // either.
        if (component.Node is not null)
            throw new InvalidOperationException("A component belongs to one node.");
        // Listed before Attach, because on an active node Attach runs Awake and OnEnable at once
        // and these may look up components here. On an inactive node they wait for the first
        // activation.
        m_components.Add(component);
        component.Attach(this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
            if (c is T t)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so adding or removing a component inside the loop
    /// throws.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => m_components.OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole subtree. Otherwise this node's own
        // components come before those of its children, depth first.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var c in m_children)
            if (c.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(Node n, List<T> into, bool inactive)
        {
            if (!inactive && !n.ActiveInHierarchy)
                return;
            into.AddRange(n.m_components.OfType<T>());
            foreach (var c in n.m_children)
                Collect(c, into, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n is not null; n = n.Parent)
            if (n.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    internal void RemoveComponent(Component c) => m_components.Remove(c);

    /// <summary>Calls a named message on every component of this node and its descendants that answers it.</summary>
    public void BroadcastMessage(string message, object? argument = null)
    {
        // Receivers are collected before the first call, so a handler may change the tree.
        // Inactive nodes are left out, but a disabled component on an active node still gets the
        // message.
        foreach (var c in GetComponentsInChildren<IMessageReceiver>())
            c.OnMessage(message, argument);
    }

    // ---- Destruction ----

    /// <summary>Destroys this node, its components and its children at once.</summary>
    public void Destroy()
    {
        if (Destroyed)
            return;
        if (ActiveInHierarchy)
            PropagateActivation(false);
        // Runs before the node is unlinked, so OnDisable and OnDestroy can still reach the parent
        // and the scene.
        DestroyTree();
        Parent?.m_children.Remove(this);
        m_scene?.Roots.Remove(this);
        Parent = null;
        m_scene = null;
    }

    private void DestroyTree()
    {
        // Set first, so the subtree already counts as inactive when hooks run and a hook calling
        // Destroy on this node returns at once. Children are finished before this node's own
        // components.
        Destroyed = true;
        foreach (var child in m_children.ToArray())
            child.DestroyTree();
        // A copy is needed because DestroyNow takes each component out of this list through
        // RemoveComponent.
        foreach (var c in m_components.ToArray())
            c.DestroyNow();
        m_children.Clear();
    }

    public override string ToString() => Parent is null ? Name : Parent + "/" + Name;
}

/// <summary>A component that answers messages sent down the hierarchy by name.</summary>
public interface IMessageReceiver
{
    /// <summary>
    /// Called for each broadcast whatever its name, so an implementation has to pick out the
    /// messages it knows.
    /// </summary>
    void OnMessage(string message, object? argument);
}
