/*
 * Assembles the merchant template and the player as a root holding a "Model" node, under which sit
 * the looks and a parallel skeleton of empty joints for the hands. BuildLook makes the visible
 * figures and BuildSlots the hand joints; their node names then go to MerchantClips, so the
 * geometry and the clip tracks must use the same names. Two animators are attached: one on the
 * model for the joint clips, one on the root for the trade bow. The node and clip references end
 * up on the Merchant or Player component.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Content.Levels;
using Sprout.Game.MerchantWorld;

namespace Sprout.Game.Content.Showcases;

/// <summary>
/// The market's characters: the merchant template (one model whose looks are grouped per location) and the
/// player. Hand slots hang from invisible arms that the clips swing together with the visible ones.
/// </summary>
internal static class MerchantFigures
{
    /// <summary>
    /// Names the joint skeleton's node and is also passed to ModelClips as if it were a look, which
    /// is what makes the hands move.
    /// </summary>
    public const string SlotsName = "Slots";

    /// <summary>
    /// Name becomes both the node's name and the prefix of its animation tracks, so names must be
    /// unique within a model. Extra selects the accessory in BuildLook; an empty string adds none.
    /// </summary>
    private readonly record struct Look(string Name, DialogueCharacterData Data, DialogueStyle Style, string Extra);

    /// <summary>Per location: fruit sellers in aprons at the market, hatted traders at the harbour.</summary>
    private static readonly Look[][] Groups =
    [
        [
            new("Fruiterer", new() { Shirt = "#FF8A65", Hair = "#5A3A2A", Skin = "#F6C7A8" }, new(DialogueHair.Short, DialogueOutfit.Tee, "#3B4A6B", "#2B2430"), "apron"),
            new("Grocer", new() { Shirt = "#5FD068", Hair = "#2B2430", Skin = "#C68B62" }, new(DialogueHair.Curly, DialogueOutfit.Hoodie, "#6B4A3B", "#3B2A4A"), "apron"),
            new("Florist", new() { Shirt = "#FFC93C", Hair = "#B5562E", Skin = "#FAD9C1" }, new(DialogueHair.Ponytail, DialogueOutfit.Dress, "#FFFFFF", "#D9487E"), "apron"),
        ],
        [
            new("Skipper", new() { Shirt = "#5EC8FF", Hair = "#8C8C99", Skin = "#E8B48F" }, new(DialogueHair.Balding, DialogueOutfit.Suit, "#2E3A59", "#2B2430"), "cap"),
            new("Spicer", new() { Shirt = "#9B6BFF", Hair = "#2B2430", Skin = "#9C6B4A" }, new(DialogueHair.Spiky, DialogueOutfit.Tee, "#3B2A4A", "#7D7088"), "hat"),
            new("Weaver", new() { Shirt = "#FF7FAE", Hair = "#3A2418", Skin = "#F1C3A0" }, new(DialogueHair.Long, DialogueOutfit.Dress, "#FFFFFF", "#6E43D6"), "hat"),
        ],
    ];

    /// <summary>The merchant template: every look under one model, a crate in the right hand and a pouch in the left.</summary>
    public static SceneObject MerchantTemplate()
    {
        var root = SceneObject.CreateTemplate("Mercant");
        var merchant = root.AddComponent<Merchant>();
        // The name must stay "Model", because TradeAnimator addresses this node by that path from
        // the root.
        var model = LowPoly.Group("Model", root.Transform, Vector3.Zero);
        LowPoly.Part("Shadow", model.Transform, LowPoly.Cylinder, DialoguePalette.Shadow, new Vector3(0f, 0.006f, 0f), new Vector3(0.62f, 0.004f, 0.5f));
        merchant.Models.Add(model);

        // Collects the track prefixes while the looks are built, so the clips cover exactly the
        // nodes that exist.
        var names = new List<string>();
        foreach (var group in Groups)
        {
            var entry = new MerchantGroup();
            foreach (var look in group)
            {
                // The looks are all built at the model's origin and overlap, so the groups keep a
                // reference to each node by which it can be shown or hidden.
                entry.Merchants.Add(BuildLook(model.Transform, look));
                names.Add(look.Name);
            }
            merchant.MerchantGroups.Add(entry);
        }
        var (right, left) = BuildSlots(model.Transform);
        // This has to come before ModelClips; without the slots in the list, the hands and goods
        // would hang still while the visible arms swing.
        names.Add(SlotsName);
        merchant.HandTr = right;
        // The item holders are children of the hand joints, so whatever is put under them follows
        // the arm.
        merchant.ItemTr = LowPoly.Group("Item", right, Vector3.Zero).Transform;
        merchant.BigItemTr = LowPoly.Group("BigItem", right, Vector3.Zero).Transform;
        merchant.SmallItemTr = LowPoly.Group("SmallItem", left, Vector3.Zero).Transform;
        merchant.ReceiverTr = LowPoly.Group("Reciever", left, Vector3.Zero).Transform;
        // The crate hangs from ItemTr rather than the hand, so moving or hiding that holder takes
        // the goods along.
        MarketProps.Crate(merchant.ItemTr);

        // The same array feeds the animator's states and the fields below, so each field refers to
        // the very clip its state plays.
        var clips = MerchantClips.ModelClips(names);
        merchant.ModelAnimator = ModelAnimator(model, "Merchant", clips);
        merchant.IdleAnimation = Find(clips, MerchantClips.Idle);
        merchant.WalkAnimation = Find(clips, MerchantClips.Walk);
        merchant.SadWalkAnimation = Find(clips, MerchantClips.SadWalk);
        merchant.ExchangeAnimation = Find(clips, MerchantClips.Exchange);
        merchant.TakeAnimation = Find(clips, MerchantClips.Take);
        merchant.TakeSelfAnimation = Find(clips, MerchantClips.TakeSelf);
        merchant.HappyAnimation = Find(clips, MerchantClips.Happy);
        merchant.SadAnimation = Find(clips, MerchantClips.Sad);

        (merchant.Animator, merchant.TradeAnimation) = TradeAnimator(root);
        return root;
    }

    /// <summary>The player in a violet tee with a parcel in the right hand and a coin in the left.</summary>
    public static Player BuildPlayer(Transform parent, Vector3 position, float yaw)
    {
        var root = LowPoly.Group("Player", parent, position);
        // The yaw goes on the root and the bow on the model inside it, so the trade leans the way
        // the player faces and does not overwrite the heading.
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var model = LowPoly.Group("Model", root.Transform, Vector3.Zero);
        LowPoly.Part("Shadow", model.Transform, LowPoly.Cylinder, DialoguePalette.Shadow, new Vector3(0f, 0.006f, 0f), new Vector3(0.62f, 0.004f, 0.5f));
        // The name "Self" must match the literal given to ModelClips further down.
        var self = new Look("Self", new() { Shirt = "#9B6BFF", Hair = "#4A3426", Skin = "#F6C7A8" },
            new(DialogueHair.Short, DialogueOutfit.Hoodie, "#3B4A6B", "#FFFFFF"), "");
        BuildLook(model.Transform, self);
        var (right, left) = BuildSlots(model.Transform);

        var player = root.AddComponent<Player>();
        player.Model = model;
        player.HandTr = right;
        player.ItemTr = LowPoly.Group("Item", right, Vector3.Zero).Transform;
        player.SmallItemTr = LowPoly.Group("SmallItem", left, Vector3.Zero).Transform;
        player.ReceiveTr = LowPoly.Group("Recieve", left, new Vector3(0f, 0f, 0.05f)).Transform;
        MarketProps.Parcel(player.ItemTr);
        MarketProps.Coin(player.SmallItemTr);

        // The player gets its own clips because the track paths start with look names, and these
        // differ from the merchant's.
        var clips = MerchantClips.ModelClips(["Self", SlotsName]);
        player.ModelAnimator = ModelAnimator(model, "Player", clips);
        // The animator has a state for each of the eight clips, though the player exposes just
        // these four as fields.
        player.IdleAnimation = Find(clips, MerchantClips.Idle);
        player.ExchangeAnimation = Find(clips, MerchantClips.Exchange);
        player.TakeAnimation = Find(clips, MerchantClips.Take);
        player.TakeSelfAnimation = Find(clips, MerchantClips.TakeSelf);
        (player.Animator, player.TradeAnimation) = TradeAnimator(root);
        return player;
    }

    /// <summary>
    /// Builds one figure as look/Body/joints, the layout that the Joints paths expect. The extra
    /// Body level lets clips bob the figure while the look's node stays at the origin.
    /// </summary>
    private static SceneObject BuildLook(Transform model, Look look)
    {
        var o = LowPoly.Group(look.Name, model, Vector3.Zero);
        var body = LowPoly.Group("Body", o.Transform, Vector3.Zero).Transform;
        DialogueFigure.Build(body, look.Data, look.Style, talks: false);
        // DialogueFigure.Build must run first, since it supplies the head sought here. Headwear is
        // parented to it and so follows nods and tilts.
        var head = body.Find("Head")!;
        var white = DialoguePalette.Lit("#FFF7F0");
        switch (look.Extra)
        {
            case "apron":
                LowPoly.Part("Apron", body, LowPoly.Box, white, new Vector3(0f, 0.72f, 0.16f), new Vector3(0.34f, 0.42f, 0.03f));
                // The apron's front lies at z = 0.175, so the pocket centred at 0.178 and 0.012
                // deep stands out to 0.184.
                LowPoly.Part("Pocket", body, LowPoly.Box, DialoguePalette.Lit("#F4C7D8"), new Vector3(0f, 0.62f, 0.178f), new Vector3(0.16f, 0.1f, 0.012f));
                break;
            case "cap":
                LowPoly.Part("Cap", head, LowPoly.Cylinder, DialoguePalette.Lit("#2E3A59"), new Vector3(0f, 0.2f, 0f), new Vector3(0.46f, 0.12f, 0.44f));
                LowPoly.Part("Peak", head, LowPoly.Cylinder, DialoguePalette.Lit("#1E2740"), new Vector3(0f, 0.16f, 0.2f), new Vector3(0.3f, 0.02f, 0.2f));
                LowPoly.Part("Badge", head, DialoguePalette.Bead, DialoguePalette.Glow("#FFC93C", 0.3f), new Vector3(0f, 0.22f, 0.225f), new Vector3(0.06f));
                break;
            case "hat":
                LowPoly.Part("Brim", head, LowPoly.Cylinder, DialoguePalette.Lit("#F2D48A"), new Vector3(0f, 0.17f, 0f), new Vector3(0.78f, 0.025f, 0.78f));
                LowPoly.Part("Crown", head, LowPoly.Cone, DialoguePalette.Lit("#F2D48A"), new Vector3(0f, 0.28f, 0f), new Vector3(0.44f, 0.24f, 0.44f));
                LowPoly.Part("Band", head, LowPoly.Cylinder, DialoguePalette.Lit("#D9487E"), new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.04f, 0.4f));
                break;
        }
        return o;
    }

    /// <summary>Invisible joints shaped like a figure's, so the hand slots swing with the arms.</summary>
    private static (Transform right, Transform left) BuildSlots(Transform model)
    {
        var body = LowPoly.Group("Body", LowPoly.Group(SlotsName, model, Vector3.Zero).Transform, Vector3.Zero).Transform;
        // Legs and head carry nothing here, but the clips write to every joint under every name,
        // so these nodes give those tracks something to find.
        foreach (var leg in new[] { "LegL", "LegR" }) LowPoly.Group(leg, body, new Vector3(0f, DialogueFigure.HipY, 0f));
        LowPoly.Group("Head", body, new Vector3(0f, DialogueHead.NeckY, 0f));
        Transform Arm(string name, int side)
        {
            // Side is 1 for right and -1 for left and mirrors both the shoulder offset and the
            // spread, matching the signs in the Joints table.
            var arm = LowPoly.Group(name, body, new Vector3(0.21f * side, DialogueFigure.ShoulderY, 0f)).Transform;
            arm.LocalEulerAngles = new Vector3(0f, 0f, DialogueFigure.ArmSpread * side);
            // The hand hangs 0.5 below the shoulder as a child of the arm, so turning the arm
            // swings it in an arc; Exchange's -72 degrees brings it up in front.
            var hand = LowPoly.Group("Hand", arm, new Vector3(0f, -0.5f, 0.08f)).Transform;
            return hand;
        }
        return (Arm("ArmR", 1), Arm("ArmL", -1));
    }

    /// <summary>
    /// First throws when no clip has the name, so a missing clip stops the build instead of leaving
    /// an empty field.
    /// </summary>
    private static AnimationClip Find(AnimationClip[] clips, string name) => clips.First(c => c.Name == name);

    /// <summary>The model's animator with a state per clip, standing idle at first.</summary>
    private static Animator ModelAnimator(SceneObject model, string name, AnimationClip[] clips)
    {
        var controller = new AnimatorController(name);
        // States take their clips' names, and they must be added before the Idle state can be
        // found and made the default.
        foreach (var clip in clips) controller.AddState(clip.Name, clip);
        controller.DefaultState = controller.FindState(MerchantClips.Idle);
        var animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    /// <summary>The outer animator that bows the whole model for a trade, still until asked.</summary>
    private static (Animator animator, AnimationClip trade) TradeAnimator(SceneObject root)
    {
        // The path is relative to the root, where this animator sits, so it names the model as a
        // direct child.
        var trade = MerchantClips.TradeBow("Model");
        var controller = new AnimatorController("Trade");
        // This state has no clip, so it plays no bow; the lean comes from the second state, named
        // after the trade clip.
        controller.AddState("Still");
        controller.AddState(trade.Name, trade);
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return (animator, trade);
    }
}
