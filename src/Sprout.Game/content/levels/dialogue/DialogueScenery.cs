using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// The stage behind the two characters: a softly shaded back wall (or sky), a floor, and the few props that say
/// where the talk takes place. Everything stays behind the characters' line (z above 0.6) or far to the sides.
/// </summary>
internal static class DialogueScenery
{
    public static void Build(Transform root, DialogueSetting setting)
    {
        var stage = LowPoly.Group("Stage", root, Vector3.Zero).Transform;
        switch (setting)
        {
            case DialogueSetting.Kitchen:
                Shell(stage, "#FFE9DC", "#FFC2B0", "#E9C79F", "#FFFFFF");
                DialogueKitchenProps.Build(stage);
                break;
            case DialogueSetting.Park:
                Shell(stage, "#FFF4D9", "#86CCF6", "#8ED27A", null);
                DialogueParkProps.Build(stage);
                break;
            case DialogueSetting.Office:
                Shell(stage, "#EEF2F8", "#AFC1DE", "#9AA6BF", "#6D7A96");
                DialogueOfficeProps.Build(stage);
                break;
            case DialogueSetting.Classroom:
                Shell(stage, "#FFF6DD", "#FFDFA0", "#D9B38C", "#B7835A");
                DialogueClassroomProps.Build(stage);
                break;
            case DialogueSetting.WaitingRoom:
                Shell(stage, "#EAF8F4", "#9ED8CB", "#C9D3DE", "#FFFFFF");
                DialogueWaitingRoomProps.Build(stage);
                break;
            default:
                Shell(stage, "#F2EDFF", "#C6B8F2", "#EBD3B8", "#FFFFFF");
                Plant(stage, new Vector3(-1.15f, 0f, 1.2f), 1f);
                Frame(stage, new Vector3(0f, 2.1f, 1.58f), new Vector2(0.7f, 0.5f), "#FFFFFF", "#FFB3C7", "#A0D8F0");
                break;
        }
    }

    /// <summary>Back wall with its gradient, floor and, indoors, a skirting board.</summary>
    private static void Shell(Transform stage, string wallBottom, string wallTop, string floor, string? skirting)
    {
        LowPoly.Part("Wall", stage, DialoguePalette.Gradient(wallBottom, wallTop), DialoguePalette.VertexColours,
            new Vector3(0f, 2.1f, 1.6f), new Vector3(7f, 4.6f, 1f));
        LowPoly.Part("Floor", stage, LowPoly.Box, DialoguePalette.Lit(floor), new Vector3(0f, -0.05f, -0.9f), new Vector3(7f, 0.1f, 5f));
        if (skirting != null)
            LowPoly.Part("Skirting", stage, LowPoly.Box, DialoguePalette.Lit(skirting), new Vector3(0f, 0.07f, 1.57f), new Vector3(7f, 0.14f, 0.05f));
    }

    /// <summary>A potted plant of a few low-poly leaf balls, <paramref name="size"/> 1 being knee high to the figures.</summary>
    public static void Plant(Transform stage, Vector3 at, float size)
    {
        var plant = LowPoly.Group("Plant", stage, at, new Vector3(size)).Transform;
        LowPoly.Part("Pot", plant, LowPoly.Skirt, DialoguePalette.Lit("#E07B52"), new Vector3(0f, 0.17f, 0f), new Vector3(0.3f, 0.34f, 0.3f), new Vector3(180f, 0f, 0f));
        var leaf = DialoguePalette.Lit("#5DB86A");
        var light = DialoguePalette.Lit("#7DD47F");
        LowPoly.Part("Leaves", plant, LowPoly.Ball, leaf, new Vector3(0f, 0.55f, 0f), new Vector3(0.42f, 0.5f, 0.42f));
        LowPoly.Part("LeavesL", plant, LowPoly.Ball, light, new Vector3(-0.13f, 0.72f, -0.05f), new Vector3(0.26f));
        LowPoly.Part("LeavesR", plant, LowPoly.Ball, light, new Vector3(0.12f, 0.8f, 0.02f), new Vector3(0.24f));
    }

    /// <summary>A framed picture on the back wall: a frame, a two-tone picture.</summary>
    public static void Frame(Transform stage, Vector3 at, Vector2 size, string frame, string bottom, string top)
    {
        LowPoly.Part("PictureFrame", stage, LowPoly.Box, DialoguePalette.Lit(frame), at, new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.04f));
        LowPoly.Part("Picture", stage, DialoguePalette.Gradient(bottom, top), DialoguePalette.VertexColours, at - new Vector3(0f, 0f, 0.025f), new Vector3(size.X, size.Y, 1f));
    }

    /// <summary>A window in the back wall with a sky view, frame, cross bars and sill.</summary>
    public static void Window(Transform stage, Vector3 at, Vector2 size, string frameHex)
    {
        var frame = DialoguePalette.Lit(frameHex);
        LowPoly.Part("WindowFrame", stage, LowPoly.Box, frame, at, new Vector3(size.X + 0.1f, size.Y + 0.1f, 0.04f));
        LowPoly.Part("WindowView", stage, DialoguePalette.Gradient("#E4F6FF", "#7CC4F2"), DialoguePalette.VertexColours, at - new Vector3(0f, 0f, 0.025f), new Vector3(size.X, size.Y, 1f));
        LowPoly.Part("WindowBarV", stage, LowPoly.Box, frame, at - new Vector3(0f, 0f, 0.035f), new Vector3(0.035f, size.Y, 0.02f));
        LowPoly.Part("WindowBarH", stage, LowPoly.Box, frame, at - new Vector3(0f, 0f, 0.035f), new Vector3(size.X, 0.035f, 0.02f));
        LowPoly.Part("WindowSill", stage, LowPoly.Box, frame, at - new Vector3(0f, size.Y * 0.5f + 0.06f, 0.05f), new Vector3(size.X + 0.2f, 0.05f, 0.14f));
        var cloud = DialoguePalette.Lit("#FFFFFF");
        LowPoly.Part("Cloud", stage, LowPoly.Ball, cloud, at + new Vector3(-size.X * 0.22f, size.Y * 0.22f, -0.02f), new Vector3(0.2f, 0.08f, 0.01f));
        LowPoly.Part("Cloud2", stage, LowPoly.Ball, cloud, at + new Vector3(size.X * 0.25f, -size.Y * 0.12f, -0.02f), new Vector3(0.16f, 0.06f, 0.01f));
    }

    /// <summary>A low-poly part with a material of its own colour, for the props.</summary>
    public static SceneObject Prop(string name, Transform parent, Mesh mesh, string hex, Vector3 at, Vector3 scale, Vector3 euler = default) =>
        LowPoly.Part(name, parent, mesh, DialoguePalette.Lit(hex), at, scale, euler);
}
