namespace Sprout.Game.Content.Levels;

/// <summary>A conversation file as the designer writes it: one level's characters, timing and messages.</summary>
internal sealed class DialogueFile
{
    /// <summary>Name of the level template; the file name when left out.</summary>
    public string? name { get; set; }
    public float delayBeforeDialogueStarts { get; set; } = 1f;
    /// <summary>When set, the speaker walks in to the speech mark and turns before the first message.</summary>
    public bool cutscene { get; set; }
    /// <summary>Where the talk takes place ("room", "kitchen", "park", "office", "classroom", "waitingroom"); the level's own when left out.</summary>
    public string? setting { get; set; }
    public DialogueCharacterData speaker { get; set; } = new();
    public DialogueCharacterData listener { get; set; } = new();
    public List<DialogueMessageData> messages { get; set; } = new();
}

/// <summary>The looks of one character; whatever is left out comes from the level's own look.</summary>
internal sealed class DialogueCharacterData
{
    public string? shirt { get; set; }
    public string? hair { get; set; }
    public string? skin { get; set; }
    /// <summary>One of <see cref="DialogueHair"/>, by name in any case ("ponytail").</summary>
    public string? haircut { get; set; }
    /// <summary>One of <see cref="DialogueOutfit"/>, by name in any case ("suit").</summary>
    public string? outfit { get; set; }
    public string? trousers { get; set; }
    public string? shoes { get; set; }
    /// <summary>Size of the whole figure, 1 being a grown-up of average height.</summary>
    public float height { get; set; } = 1f;
}

internal sealed class DialogueMessageData
{
    public int id { get; set; }
    public string text { get; set; } = "";
    public float timeToRead { get; set; } = 5f;
    public List<DialogueAnswerData> answers { get; set; } = new();
}

internal sealed class DialogueAnswerData
{
    public string text { get; set; } = "";
    /// <summary>"Default" (go on to <see cref="next"/>), "Win" or "Lose" (at once, or after <see cref="next"/>).</summary>
    public string type { get; set; } = "Default";
    /// <summary>Position in the message list of the message that follows; -1 for none.</summary>
    public int next { get; set; } = -1;
}
