namespace Sprout.Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material.</summary>
public sealed class MeshRenderer : Renderer
{
    static MeshRenderer() => World.Resetting += ClearAll;

    private static readonly List<MeshRenderer> ActiveList = new();
    private int _index = -1;

    /// <summary>Every enabled renderer on an active object, for the host to draw without searching.</summary>
    public static IReadOnlyList<MeshRenderer> Active => ActiveList;

    public MeshFilter? filter { get; private set; }

    protected override void OnEnable()
    {
        filter = GetComponent<MeshFilter>();
        _index = ActiveList.Count;
        ActiveList.Add(this);
    }

    protected override void OnDisable()
    {
        if (_index < 0) return;
        int last = ActiveList.Count - 1;
        if (_index <= last && ActiveList[_index] == this)
        {
            ActiveList[_index] = ActiveList[last];
            ActiveList[_index]._index = _index;
            ActiveList.RemoveAt(last);
        }
        else ActiveList.Remove(this);
        _index = -1;
    }

    public Mesh? mesh => (filter ??= GetComponent<MeshFilter>())?.sharedMesh;

    internal static void ClearAll() => ActiveList.Clear();
}
