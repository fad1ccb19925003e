using Sprout.Engine;
using Sprout.Game.Content.Levels;
using Sprout.Game.Content.Levels.Hair;
using Sprout.Game.Levels;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Content;

/// <summary>
/// The level list in play order: 31 slots before it wraps, every conversation once, each embryo level with its own
/// mother and each hair slot with the next head. After the first two mini-games, conversations and mini-games take
/// turns, so at most half of any eight levels in a row are talks; no place (a conversation's setting, or a mini-game's
/// own scene) comes twice within four levels, across the wrap too. The mini-games ask a little more of the player over
/// the first slots (taps to grow the embryo, hair to grow) and then hold.
/// A conversation file that could not be read is left out, so the list gets shorter; conversations beyond the
/// table's dialogue slots join at the end, one after each further mini-game.
/// </summary>
public static class LevelList
{
    public enum Kind { Growth, Clicker, Hair, Dialogue }

    /// <summary>One slot: its kind and which look (mini-games) or conversation (dialogues) it plays.</summary>
    public readonly record struct Slot(Kind Kind, int Variant);

    /// <summary>
    /// The slots of the list; dialogue variants are positions in the loaded conversations (in file order), placed so
    /// that the kitchen, park, office, classroom and waiting room come in turn.
    /// </summary>
    public static IReadOnlyList<Slot> Slots { get; } =
    [
        new(Kind.Growth, 0), new(Kind.Hair, 0), new(Kind.Dialogue, 0), new(Kind.Clicker, 0),
        new(Kind.Dialogue, 1), new(Kind.Hair, 1), new(Kind.Dialogue, 2), new(Kind.Growth, 1),
        new(Kind.Dialogue, 3), new(Kind.Clicker, 1), new(Kind.Dialogue, 6), new(Kind.Hair, 2),
        new(Kind.Dialogue, 9), new(Kind.Growth, 2), new(Kind.Dialogue, 11), new(Kind.Clicker, 2),
        new(Kind.Dialogue, 13), new(Kind.Hair, 3), new(Kind.Dialogue, 4), new(Kind.Growth, 3),
        new(Kind.Dialogue, 7), new(Kind.Clicker, 3), new(Kind.Dialogue, 10), new(Kind.Hair, 4),
        new(Kind.Dialogue, 12), new(Kind.Growth, 4), new(Kind.Dialogue, 14), new(Kind.Hair, 5),
        new(Kind.Dialogue, 5), new(Kind.Clicker, 4), new(Kind.Dialogue, 8),
    ];

    /// <summary>The list built from the game's own templates and conversation files.</summary>
    public static List<SceneObject> Build() => Build(DialogueLevelTemplates.BuildAll());

    /// <summary>The list with the given dialogue templates in the dialogue slots.</summary>
    public static List<SceneObject> Build(IReadOnlyList<SceneObject> dialogues)
    {
        var list = new List<SceneObject>(Slots.Count);
        var built = new Dictionary<(Slot, LevelTuning), SceneObject>();
        var slots = SlotsFor(dialogues.Count);
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Kind == Kind.Dialogue) { list.Add(dialogues[slot.Variant]); continue; }
            var tuning = LevelTuning.At(i);
            if (!built.TryGetValue((slot, tuning), out var template))
                built[(slot, tuning)] = template = BuildMiniGame(slot, tuning);
            list.Add(template);
        }
        return list;
    }

    /// <summary>
    /// The slots played with <paramref name="dialogueCount"/> conversations: the table without the dialogue slots
    /// that have no conversation, then the extra conversations one by one after the table's mini-games in turn.
    /// </summary>
    public static List<Slot> SlotsFor(int dialogueCount)
    {
        var slots = new List<Slot>(Slots.Count);
        foreach (var slot in Slots)
            if (slot.Kind != Kind.Dialogue || slot.Variant < dialogueCount) slots.Add(slot);
        var miniGames = Slots.Where(s => s.Kind != Kind.Dialogue).ToList();
        int tableDialogues = Slots.Count(s => s.Kind == Kind.Dialogue);
        for (int extra = tableDialogues, turn = 0; extra < dialogueCount; extra++, turn++)
        {
            slots.Add(miniGames[turn % miniGames.Count]);
            slots.Add(new Slot(Kind.Dialogue, extra));
        }
        return slots;
    }

    /// <summary>
    /// The mother a growth or clicker slot shows: growth and clicker slots take turns in the table, so the growth
    /// variants take the even looks and the clicker variants the odd ones, and every embryo slot of a turn has its own.
    /// </summary>
    public static MotherLook MotherLookOf(Slot slot) =>
        MotherLooks.All[(2 * slot.Variant + (slot.Kind == Kind.Clicker ? 1 : 0)) % MotherLooks.All.Count];

    /// <summary>A mini-game's template with its tuning, built the first time it is copied or looked into.</summary>
    private static SceneObject BuildMiniGame(Slot slot, LevelTuning tuning)
    {
        switch (slot.Kind)
        {
            case Kind.Growth:
                return EmbryoGrowthLevelBuilder.BuildOnFirstUse(MotherLookOf(slot), template =>
                    template.GetComponentInChildren<ClickerEmbryoNew>(true)!._clickFillAmount = 1f / tuning.GrowthTaps);
            case Kind.Clicker:
                return EmbryoClickerLevelBuilder.BuildOnFirstUse(MotherLookOf(slot), template =>
                    template.GetComponentInChildren<ClickerEmbryo>(true)!._clickFillAmount = 1f / tuning.ClickerTaps);
            default:
                return HairLevelTemplate.Build(HairLooks.All[slot.Variant % HairLooks.All.Count], template =>
                {
                    var raycaster = template.GetComponentInChildren<HairGrowthRaycaster>(true)!;
                    // The bar fills in step with the hair that is asked for, so a full-looking head always wins.
                    raycaster._totalHairCount = (int)MathF.Round(raycaster._totalHairCount * tuning.HairShare);
                    raycaster._minimumHairRequired = (int)MathF.Round(raycaster._minimumHairRequired * tuning.HairShare);
                });
        }
    }
}
