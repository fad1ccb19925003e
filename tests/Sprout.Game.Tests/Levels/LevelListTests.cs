using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Content;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Core;
using Sprout.Game.Levels;
using Sprout.Game.Levels.Hair;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels;

[Collection(GlobalStateCollection.Name)]
public class LevelListTests
{
    private const string Growth = EmbryoGrowthLevelBuilder.TemplateName;
    private const string Clicker = EmbryoClickerLevelBuilder.TemplateName;
    private const string Hair = HairLevelTemplate.TemplateName;

    private static List<SceneObject> Dialogues(int count)
    {
        var dialogues = new List<SceneObject>();
        for (int i = 0; i < count; i++) dialogues.Add(SceneObject.CreateTemplate("D" + i));
        return dialogues;
    }

    private static string KindOf(SceneObject template) => template.GetComponent<Level>() switch
    {
        EmbryoLevelNew => "growth",
        EmbryoLevel => "clicker",
        HairLevel => "hair",
        _ => "dialogue",
    };

    /// <summary>
    /// Conversations that could be read, the list's length, and where the first ones land: with every conversation
    /// the list holds 31 levels; missing ones shorten it; extra ones join at the end, each after a mini-game.
    /// </summary>
    public static TheoryData<int, int, string[]> Shapes => new()
    {
        { 15, 31, [Growth, Hair, "D0", Clicker + "Sunny", "D1", Hair + "Flaxen", "D2", Growth + "Lilac", "D3", Clicker + "Mint"] },
        { 3, 19, [Growth, Hair, "D0", Clicker + "Sunny", "D1", Hair + "Flaxen", "D2", Growth + "Lilac", Clicker + "Mint"] },
        { 0, 16, [Growth, Hair, Clicker + "Sunny", Hair + "Flaxen", Growth + "Lilac", Clicker + "Mint"] },
        { 18, 37, [Growth, Hair, "D0", Clicker + "Sunny", "D1", Hair + "Flaxen", "D2", Growth + "Lilac", "D3", Clicker + "Mint"] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_conversation_plays_once_and_no_kind_comes_three_times_in_a_row(int dialogueCount, int length, string[] start)
    {
        _ = new LevelWorld();
        var list = LevelList.Build(Dialogues(dialogueCount));

        Assert.Equal(length, list.Count);
        Assert.Equal(start, list.Take(start.Length).Select(t => t.Name));
        Assert.All(list, t => Assert.True(t.IsTemplate));
        var talks = list.Where(t => t.Name.StartsWith('D')).Select(t => t.Name).ToList();
        Assert.Equal(Enumerable.Range(0, dialogueCount).Select(i => "D" + i).Order(), talks.Order());
        // The conversations beyond the table come last, in file order.
        Assert.Equal(Enumerable.Range(15, Math.Max(0, dialogueCount - 15)).Select(i => "D" + i), talks.Skip(15));
        // Also across the wrap: the list starts over after its last level.
        var kinds = list.Select(KindOf).ToList();
        for (int i = 0; i < kinds.Count; i++)
            Assert.False(kinds[i] == kinds[(i + 1) % kinds.Count] && kinds[i] == kinds[(i + 2) % kinds.Count],
                $"{kinds[i]} three times in a row from level {i}");
    }

    [Fact]
    public void The_embryo_levels_of_one_turn_each_show_their_own_mother_and_background()
    {
        _ = new LevelWorld();
        var list = LevelList.Build(Dialogues(15));
        var embryos = list.Where(t => KindOf(t) is "growth" or "clicker").ToList();
        Assert.Equal(10, embryos.Count);
        Assert.Equal(embryos.Count, embryos.Select(t => t.Name).Distinct().Count());

        // Each slot's mother is her own: no two embryo slots share a look, and no two mothers share a dress colour, nor
        // both hairstyle and hair colour.
        Color Of(SceneObject t, string part) => t.Transform.Find("Woman/Body/" + part)!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
        Assert.Equal(embryos.Count, embryos.Select(t => Of(t, "Skirt")).Distinct().Count());
        var slotLooks = LevelList.Slots.Where(s => s.Kind is LevelList.Kind.Growth or LevelList.Kind.Clicker).Select(LevelList.MotherLookOf).ToList();
        Assert.Equal(slotLooks.Count, slotLooks.Distinct().Count());
        Assert.Equal(MotherLooks.All.Count, MotherLooks.All.Select(l => (l.Hair.Style, l.Hair.Colour)).Distinct().Count());
        Assert.Equal(MotherLooks.All.Count, MotherLooks.All.Select(l => l.Outfit.Dress).Distinct().Count());
        Assert.True(MotherLooks.All.Select(l => l.Hair.Style).Distinct().Count() >= 5);

        var backgrounds = Backgrounds.All(list);
        Assert.True(backgrounds.Count >= list.Count * 2);
        for (int i = 0; i < backgrounds.Count; i++)
        {
            var backdrop = list[i % list.Count].GetComponent<LevelBackdrop>();
            if (backdrop == null) continue;
            Assert.Equal(backdrop.Top, backgrounds[i].GetColor(BackgroundScript.TopLeftColor));
            Assert.Equal(backdrop.Bottom, backgrounds[i].GetColor(BackgroundScript.BottomLeftColor));
        }
        Assert.Equal(MotherLooks.All.Count, embryos.Select(t => t.GetComponent<LevelBackdrop>()!.Top).Distinct().Count());
    }

    /// <summary>
    /// The backgrounds are made at start-up without building a single template, and still show each embryo level's own
    /// gradient once that level is built.
    /// </summary>
    [Fact]
    public void The_backgrounds_are_made_without_building_the_templates()
    {
        _ = new LevelWorld();
        var list = LevelList.Build(Dialogues(15));
        var unbuilt = list.Where(t => !t.IsFilled).Distinct().ToList();
        Assert.Equal(16, unbuilt.Count);

        var backgrounds = Backgrounds.All(list);

        Assert.All(unbuilt, t => Assert.False(t.IsFilled, t.Name));
        int withBackdrop = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetComponent<LevelBackdrop>() is not { } backdrop) continue;
            withBackdrop++;
            Assert.Equal(backdrop.Top, backgrounds[i].GetColor(BackgroundScript.TopLeftColor));
            Assert.Equal(backdrop.Bottom, backgrounds[i].GetColor(BackgroundScript.BottomLeftColor));
        }
        Assert.Equal(10, withBackdrop);
    }

    /// <summary>The hair slots hand out the heads in turn, so the heads added to the looks appear in the list.</summary>
    [Fact]
    public void The_hair_slots_hand_out_the_heads_in_turn()
    {
        _ = new LevelWorld();
        var hairs = LevelList.Build(Dialogues(15)).Where(t => KindOf(t) == "hair").ToList();
        Assert.Equal(6, hairs.Count);
        Assert.Equal(Math.Min(3, HairLooks.All.Count), hairs.Select(t => t.Name).Distinct().Count());
        Assert.Equal(hairs.Count, hairs.Distinct().Count());
    }

    /// <summary>
    /// What each mini-game asks along one turn of the list, read off the templates: taps to grow the embryo, hair to
    /// grow. Each kind asks a little more at each of its slots, by a gentle step, and holds once the ramp is over.
    /// </summary>
    [Fact]
    public void The_mini_games_ask_a_little_more_over_the_first_slots_then_hold()
    {
        _ = new LevelWorld();
        var list = LevelList.Build(Dialogues(15));
        var asks = new Dictionary<string, List<(int slot, float ask)>>();
        for (int i = 0; i < list.Count; i++)
        {
            float? ask = list[i].GetComponent<Level>() switch
            {
                EmbryoLevelNew => 1f / list[i].GetComponentInChildren<ClickerEmbryoNew>(true)!._clickFillAmount,
                EmbryoLevel => 1f / list[i].GetComponentInChildren<ClickerEmbryo>(true)!._clickFillAmount,
                HairLevel => list[i].GetComponentInChildren<HairGrowthRaycaster>(true)!._minimumHairRequired,
                _ => null,
            };
            if (ask is { } a) (asks.TryGetValue(KindOf(list[i]), out var l) ? l : asks[KindOf(list[i])] = new()).Add((i, a));
        }
        Assert.Equal(3, asks.Count);
        foreach (var (kind, slots) in asks)
        {
            for (int k = 1; k < slots.Count; k++)
            {
                float before = slots[k - 1].ask, now = slots[k].ask;
                Assert.True(now >= before, $"{kind} asks less at level {slots[k].slot}");
                Assert.True(now <= before * 1.35f, $"{kind} jumps from {before} to {now} at level {slots[k].slot}");
            }
            Assert.True(slots[^1].ask > slots[0].ask * 1.1f, $"{kind} does not ask more over the turn");
            var held = slots.Where(s => s.slot >= LevelTuning.RampSlots).Select(s => s.ask).Distinct().ToList();
            Assert.Single(held);
        }
        // The hair held at the end is what the head was tuned for, and never more than the bar.
        var lastHair = list.Last(t => KindOf(t) == "hair").GetComponentInChildren<HairGrowthRaycaster>(true)!;
        Assert.Equal(HairLevelTemplate.MinimumHairRequired, lastHair._minimumHairRequired);
        Assert.True(lastHair._minimumHairRequired <= lastHair._totalHairCount);
    }
}
