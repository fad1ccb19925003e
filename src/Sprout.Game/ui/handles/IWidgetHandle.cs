namespace Sprout.Game.UI;

/// <summary>What the binder needs of every name-bound widget handle.</summary>
internal interface IWidgetHandle
{
    string? NameOfObject { get; set; }
    object? BoundValue { get; }
    void SaveName();
    void LoadByName();
    void LoadByRootChildName(string rootName);
    void LoadByParentChildName(string parentName);
}
