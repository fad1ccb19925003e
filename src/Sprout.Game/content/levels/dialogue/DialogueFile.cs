namespace Sprout.Game.Content.Levels;

/// <summary>A conversation file as the designer writes it: one level's characters, timing and messages.</summary>
internal sealed class DialogueFile
{
    /// <summary>Name of the level template; the file name when left out.</summary>
    public string? Name { get; set; }
    public float DelayBeforeDialogueStarts { get; set; } = 1f;
    /// <summary>When set, the speaker walks in to the speech mark and turns before the first message.</summary>
    public bool Cutscene { get; set; }
    /// <summary>Where the talk takes place ("room", "kitchen", "park", "office", "classroom", "waitingroom"); the level's own when left out.</summary>
    public string? Setting { get; set; }
    public DialogueCharacterData Speaker { get; set; } = new();
    public DialogueCharacterData Listener { get; set; } = new();
    public List<DialogueMessageData> Messages { get; set; } = new();
}

/// <summary>The looks of one character; whatever is left out comes from the level's own look.</summary>
internal sealed class DialogueCharacterData
{
    public string? Shirt { get; set; }
    public string? Hair { get; set; }
    public string? Skin { get; set; }
    /// <summary>One of <see cref="DialogueHair"/>, by name in any case ("ponytail").</summary>
    public string? Haircut { get; set; }
    /// <summary>One of <see cref="DialogueOutfit"/>, by name in any case ("suit").</summary>
    public string? Outfit { get; set; }
    public string? Trousers { get; set; }
    public string? Shoes { get; set; }
    /// <summary>Size of the whole figure, 1 being a grown-up of average height.</summary>
    public float Height { get; set; } = 1f;
}

internal sealed class DialogueMessageData
{
    public int Id { get; set; }
    public string Text { get; set; } = "";
    public float TimeToRead { get; set; } = 5f;
    public List<DialogueAnswerData> Answers { get; set; } = new();
}

internal sealed class DialogueAnswerData
{
    public string Text { get; set; } = "";
    /// <summary>"Default" (go on to <see cref="Next"/>), "Win" or "Lose" (at once, or after <see cref="Next"/>).</summary>
    public string Type { get; set; } = "Default";
    /// <summary>Position in the message list of the message that follows; -1 for none.</summary>
    public int Next { get; set; } = -1;
}
