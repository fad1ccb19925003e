namespace Sprout.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    static MeshRenderer() => World.Resetting += ClearAll;

    private static readonly RendererList<MeshRenderer> ActiveList = new();

    /// <summary>Every enabled renderer on an active object, for the host to draw without searching.</summary>
    public static IReadOnlyList<MeshRenderer> Active => ActiveList.Items;

    public MeshFilter? filter { get; private set; }

    protected override void OnEnable()
    {
        filter = GetComponent<MeshFilter>();
        ActiveList.Add(this);
    }

    protected override void OnDisable() => ActiveList.Remove(this);

    public Mesh? mesh => (filter ??= GetComponent<MeshFilter>())?.sharedMesh;

    internal static void ClearAll() => ActiveList.Clear();
}
