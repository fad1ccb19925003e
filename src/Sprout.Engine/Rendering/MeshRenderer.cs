namespace Sprout.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    static MeshRenderer() => World.Resetting += ClearAll;

    private static readonly RendererList<MeshRenderer> ActiveList = new();

    /// <summary>Every enabled renderer on an active object, for the host to draw without searching.</summary>
    public static IReadOnlyList<MeshRenderer> Active => ActiveList.Items;

    public MeshFilter? Filter { get; private set; }

    protected override void OnEnable()
    {
        Filter = GetComponent<MeshFilter>();
        ActiveList.Add(this);
    }

    protected override void OnDisable() => ActiveList.Remove(this);

    public Mesh? Mesh => (Filter ??= GetComponent<MeshFilter>())?.SharedMesh;

    internal static void ClearAll() => ActiveList.Clear();
}
