namespace Sprout.Game.Content.Levels;

/// <summary>Haircuts of the talking characters.</summary>
internal enum DialogueHair { Short, Spiky, Ponytail, Long, Curly, Balding, Bun }

/// <summary>Clothes of the talking characters.</summary>
internal enum DialogueOutfit { Tee, Hoodie, Dress, Suit, Coat, Cardigan }

/// <summary>Where a conversation takes place.</summary>
internal enum DialogueSetting { Room, Kitchen, Park, Office, Classroom, WaitingRoom }

/// <summary>The cut and clothes of one character; the colours come from the conversation file.</summary>
internal readonly record struct DialogueStyle(DialogueHair Hair, DialogueOutfit Outfit, string Trousers, string Shoes);

/// <summary>
/// The scene of each shipped conversation: its setting and the style of both characters. A conversation the
/// table does not know gets a plain room with two casually dressed people.
/// </summary>
internal readonly record struct DialogueLook(DialogueSetting Setting, DialogueStyle Speaker, DialogueStyle Listener)
{
    public static DialogueLook For(string levelName) => levelName switch
    {
        "DialogueCake" => new(DialogueSetting.Kitchen,
            new(DialogueHair.Ponytail, DialogueOutfit.Tee, "#5F7FD1", "#FFFFFF"),
            new(DialogueHair.Spiky, DialogueOutfit.Hoodie, "#4A4E69", "#FF6B6B")),
        "DialogueDate" => new(DialogueSetting.Park,
            new(DialogueHair.Long, DialogueOutfit.Dress, "#F8CDB0", "#E0607E"),
            new(DialogueHair.Short, DialogueOutfit.Tee, "#C9A57A", "#6B4A33")),
        "DialogueBoss" => new(DialogueSetting.Office,
            new(DialogueHair.Balding, DialogueOutfit.Suit, "#3A3F5C", "#2B2430"),
            new(DialogueHair.Curly, DialogueOutfit.Hoodie, "#5A6B8C", "#F4F4F4")),
        _ => new(DialogueSetting.Room,
            new(DialogueHair.Short, DialogueOutfit.Tee, "#3E4A7A", "#FFFFFF"),
            new(DialogueHair.Ponytail, DialogueOutfit.Tee, "#6A5A8C", "#FFFFFF")),
    };

    /// <summary>The level's look with whatever the conversation file says about the setting and the characters.</summary>
    public static DialogueLook For(string levelName, DialogueFile file)
    {
        var look = For(levelName);
        var setting = DialogueLookNames.TryParse<DialogueSetting>(file.Setting, out var s) ? s : look.Setting;
        return new(setting, Apply(look.Speaker, file.Speaker), Apply(look.Listener, file.Listener));
    }

    private static DialogueStyle Apply(DialogueStyle style, DialogueCharacterData? data)
    {
        if (data == null) return style;
        return new(
            DialogueLookNames.TryParse<DialogueHair>(data.Haircut, out var hair) ? hair : style.Hair,
            DialogueLookNames.TryParse<DialogueOutfit>(data.Outfit, out var outfit) ? outfit : style.Outfit,
            data.Trousers ?? style.Trousers,
            data.Shoes ?? style.Shoes);
    }
}
