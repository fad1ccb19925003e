/*
 * Turns a folder of JSON conversation files into a list of file names with validated data.
 * Prefetch can start the work early on a worker task, and LoadAll either collects that result or
 * reads the folder directly; both go through Read. Read hands each path to TryLoad, which parses
 * the file and passes it to Validate. Problems travel as strings, with null meaning success, so
 * one bad file is logged and the others still load. The only shared state is the pending task and
 * the folder it was started for.
 */
using System.Globalization;
using System.Text.Json;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Levels.Dialogue;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// Reads the conversation files of a folder, in file-name order. A file that cannot be read, is not valid JSON or
/// holds a conversation that cannot be played is reported with one error line naming it, and left out.
/// </summary>
internal static class DialogueFileLoader
{
    /// <summary>
    /// Based on the program's own directory, so the result does not depend on the working directory
    /// it was launched from.
    /// </summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "data", "dialogues");

    /// <summary>
    /// Holds a read that has been started but not collected; null when there is none. LoadAll
    /// empties it, so a result is handed out at most once.
    /// </summary>
    private static Task<List<(string FileName, DialogueFile Data)>>? _prefetch;
    private static string? _prefetchFolder;

    /// <summary>
    /// Starts reading <paramref name="folder"/> on a worker (at start-up, while the save opens); the next
    /// <see cref="LoadAll"/> of that folder takes what it read. Reading touches nothing but the files and the log.
    /// </summary>
    public static void Prefetch(string folder)
    {
        // Remembered so LoadAll can tell whether the task belongs to the folder it was asked for.
        // A second Prefetch replaces the pending task, and the earlier result is then not used.
        _prefetchFolder = folder;
        _prefetch = Task.Run(() => Read(folder));
    }

    public static List<(string FileName, DialogueFile Data)> LoadAll(string folder)
    {
        // Swaps the task out in one step, so two callers cannot both receive the same list. It is
        // taken even when the folder turns out to differ, in which case the result is dropped and
        // the folder read anew.
        var prefetched = Interlocked.Exchange(ref _prefetch, null);
        // Blocks until the worker is done; GetResult rethrows a failure as the original exception,
        // not wrapped in an AggregateException.
        if (prefetched != null && _prefetchFolder == folder) return prefetched.GetAwaiter().GetResult();
        return Read(folder);
    }

    private static List<(string FileName, DialogueFile Data)> Read(string folder)
    {
        var loaded = new List<(string, DialogueFile)>();
        // A missing folder is logged and gives an empty list, not an exception or null.
        if (!Directory.Exists(folder))
        {
            Log.Error("Dialogue folder not found: " + folder);
            return loaded;
        }
        var files = Directory.GetFiles(folder, "*.json");
        // GetFiles promises no order. Ordinal comparison gives the same sequence under any
        // culture, but compares character by character, so "10.json" comes before "2.json".
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var path in files)
        {
            string fileName = Path.GetFileName(path);
            // A null reason guarantees that data is set, which is what the null-forgiving operator
            // below relies on.
            string? reason = TryLoad(path, out var data);
            if (reason != null) Log.Error("Dialogue file " + fileName + " skipped: " + reason);
            else loaded.Add((fileName, data!));
        }
        return loaded;
    }

    /// <summary>
    /// Returns the reason for refusal, or null on success. Data can be non-null even with a reason,
    /// when the JSON parsed but Validate refused it, so callers must test the reason.
    /// </summary>
    private static string? TryLoad(string path, out DialogueFile? data)
    {
        data = null;
        try
        {
            data = JsonSerializer.Deserialize(File.ReadAllText(path), DialogueJsonContext.Default.DialogueFile);
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        catch (IOException e)
        {
            return e.Message;
        }
        catch (UnauthorizedAccessException e)
        {
            return e.Message;
        }
        // A file containing just the JSON literal null parses without an exception and yields
        // null, hence the separate check.
        return data == null ? "the file holds no conversation" : Validate(data);
    }

    /// <summary>The first reason the conversation cannot be played, or null.</summary>
    internal static string? Validate(DialogueFile data)
    {
        var messages = data.Messages;
        // An explicit null in the JSON overwrites the property's initial empty list, so null has
        // to be tested as well as an empty count.
        if (messages == null || messages.Count == 0) return "no messages";
        for (int i = 0; i < messages.Count; i++)
        {
            var message = messages[i];
            if (message == null) return At(i, "is empty");
            // Written as a negated comparison so that NaN is refused too, since comparing with NaN
            // is false; zero is allowed.
            if (!(message.TimeToRead >= 0f)) return At(i, "has a negative reading time");
            var answers = message.Answers ?? new List<DialogueAnswerData>();
            if (answers.Count != 0 && answers.Count != Dialogue.NumberOfAnswers)
                return At(i, "has " + answers.Count.ToString(CultureInfo.InvariantCulture) + " answers (0 or 2 expected)");
            for (int a = 0; a < answers.Count; a++)
            {
                var answer = answers[a];
                if (answer == null) return At(i, "has an empty answer");
                if (!TryParseType(answer.Type, out var type)) return At(i, "has an answer of unknown type \"" + answer.Type + "\"");
                // A Default answer must lead somewhere, and a Lose answer only if it names a
                // message; Next on a Win answer is not checked. In a list of 3 messages the valid
                // targets are 0 to 2, so a Default answer with Next left at -1, or set to 3, is
                // refused.
                bool needsNext = type == Answer.AnswerType.Default || (type == Answer.AnswerType.Lose && answer.Next != Answer.NoNextMessageId);
                if (needsNext && (answer.Next < 0 || answer.Next >= messages.Count))
                    return At(i, "has an answer leading to message " + answer.Next.ToString(CultureInfo.InvariantCulture) + ", which does not exist");
            }
        }
        if (!ValidColor(data.Speaker) || !ValidColor(data.Listener)) return "a character colour is not a hex colour";
        // The first non-null reason wins and later checks do not run. The path check comes after
        // the loop, so the targets required there are already known to lie within the list.
        return DialoguePaths.Check(messages) ?? DialogueLookNames.Check<DialogueSetting>("setting", data.Setting) ?? CheckLooks("speaker", data.Speaker) ?? CheckLooks("listener", data.Listener);
    }

    /// <summary>Smallest and largest figure a character may be, so both still fit the frame and the floor.</summary>
    public const float MinHeight = 0.7f, MaxHeight = 1.2f;

    /// <summary>
    /// A null character passes, as there is nothing to check. The height limits are inclusive: 1.2
    /// is accepted, while 1.25 gives "speaker height 1.25 is not within 0.7 to 1.2".
    /// </summary>
    private static string? CheckLooks(string who, DialogueCharacterData? character)
    {
        if (character == null) return null;
        if (!(character.Height >= MinHeight && character.Height <= MaxHeight))
            return who + " height " + character.Height.ToString(CultureInfo.InvariantCulture) + " is not within "
                + MinHeight.ToString(CultureInfo.InvariantCulture) + " to " + MaxHeight.ToString(CultureInfo.InvariantCulture);
        return DialogueLookNames.Check<DialogueHair>(who + " haircut", character.Haircut)
            ?? DialogueLookNames.Check<DialogueOutfit>(who + " outfit", character.Outfit);
    }

    internal static bool TryParseType(string? text, out Answer.AnswerType type) => DialogueLookNames.TryParse(text, out type);

    private static bool ValidColor(DialogueCharacterData? character) =>
        character == null || (IsHex(character.Shirt) && IsHex(character.Hair) && IsHex(character.Skin)
            && IsHex(character.Trousers) && IsHex(character.Shoes));

    /// <summary>
    /// Null means the colour was left out and is accepted; any other text has to parse.
    /// </summary>
    private static bool IsHex(string? text) => text == null || Color.TryFromHex(text, out _);

    /// <summary>
    /// The index is zero-based, matching how answers refer to messages through Next, and is
    /// formatted the same in any culture.
    /// </summary>
    internal static string At(int index, string problem) =>
        "message " + index.ToString(CultureInfo.InvariantCulture) + " " + problem;
}
