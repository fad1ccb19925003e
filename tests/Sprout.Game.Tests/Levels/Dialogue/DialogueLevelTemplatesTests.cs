/*
 * Builds level templates from dialogue JSON files and checks both the loading rules and the levels
 * that come out. The loading tests write files into a temporary folder, call BuildAll on it and
 * inspect the templates together with the errors caught by _log. The tests of shipped content call
 * BuildAll without a folder, and the walk-in tests go on to instantiate a template and run it in
 * _world until the message panel appears. The log sink is installed before each test body and
 * released in Dispose, which also deletes the folder.
 */
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Game.Content.Levels;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Dialogue;

[Collection(GlobalStateCollection.Name)]
public class DialogueLevelTemplatesTests : IDisposable
{
    private readonly DialogueWorld _world = new();
    /// <summary>
    /// Each test instance gets a folder of its own, so files written by one test cannot turn up in
    /// the build of another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("dialogues").FullName;
    private readonly MemoryLogSink _log = new();
    private IDisposable? _logged;

    /// <summary>
    /// The handle is kept because disposing it is what ends the capture; without that the sink
    /// would outlive the test in shared logging state.
    /// </summary>
    public DialogueLevelTemplatesTests() => _logged = Log.Install(_log);

    public void Dispose()
    {
        _logged?.Dispose();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// A small conversation that passes the checks: one message, two answers, one way to win and
    /// one to lose. Tests replace the quoted name to tell builds apart, so the name must stay in
    /// this exact form.
    /// </summary>
    private const string Good = """{ "name": "Good", "messages": [ { "text": "hi", "timeToRead": 1, "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""";

    /// <summary>
    /// Each row gives a faulty file and a fragment its error must contain. Message indexes count
    /// from zero, so "next": 4 in a file with one message points nowhere. In the "never ends" row
    /// messages 0 and 1 lead to each other, which is refused even though both also offer an answer
    /// that ends the talk.
    /// </summary>
    [Theory]
    [InlineData("{ \"messages\": [ ", "")]
    [InlineData("""{ "messages": [] }""", "no messages")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" } ] } ] }""", "1 answers")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Maybe" } ] } ] }""", "unknown type")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Default", "next": 4 }, { "text": "b", "type": "Lose" } ] } ] }""", "does not exist")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Default", "next": 1 }, { "text": "b", "type": "Lose" } ] }, { "text": "end" } ] }""", "message 1 offers no answers")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Default", "next": 1 }, { "text": "b", "type": "Win" } ] }, { "text": "y", "answers": [ { "text": "c", "type": "Default", "next": 0 }, { "text": "d", "type": "Lose" } ] } ] }""", "never ends")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] }, { "text": "lost" } ] }""", "message 1 cannot be reached")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Win" } ] } ] }""", "no answer loses")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Lose", "next": 1 }, { "text": "b", "type": "Lose" } ] }, { "text": "bye" } ] }""", "no answer wins")]
    [InlineData("""{ "setting": "moon", "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""", "setting \"moon\" is not one of")]
    [InlineData("""{ "speaker": { "haircut": "mohawk" }, "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""", "speaker haircut")]
    [InlineData("""{ "listener": { "outfit": "1" }, "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""", "listener outfit")]
    [InlineData("""{ "listener": { "height": 3 }, "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""", "listener height 3")]
    [InlineData("""{ "speaker": { "shoes": "red" }, "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""", "not a hex colour")]
    public void A_bad_file_is_reported_by_name_and_left_out(string json, string reason)
    {
        // A valid file sits beside the faulty one, so the test also fails if one bad file aborts
        // the build of the whole folder.
        File.WriteAllText(Path.Combine(_folder, "a-good.json"), Good);
        File.WriteAllText(Path.Combine(_folder, "b-bad.json"), json);
        var templates = DialogueLevelTemplates.BuildAll(_folder);
        Assert.Equal(new[] { "Good" }, templates.Select(t => t.Name));
        var errors = _log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        // One faulty file must give exactly one error, which has to carry both the file name and
        // the reason.
        Assert.Single(errors);
        Assert.Contains("b-bad.json", errors[0].Message);
        Assert.Contains(reason, errors[0].Message);
    }

    /// <summary>Files read ahead at start-up serve the one build of their folder; any other build reads the files.</summary>
    [Fact]
    public void Files_read_ahead_serve_one_build_of_their_own_folder()
    {
        File.WriteAllText(Path.Combine(_folder, "a.json"), Good);
        var other = Directory.CreateTempSubdirectory("other-dialogues").FullName;
        try
        {
            File.WriteAllText(Path.Combine(other, "b.json"), Good.Replace("\"Good\"", "\"Other\""));
            // The files of _folder are read ahead, but the build asks for another folder, so it
            // must return "Other" and not the content held for _folder.
            DialogueFileLoader.Prefetch(_folder);
            Assert.Equal(new[] { "Other" }, DialogueLevelTemplates.BuildAll(other).Select(t => t.Name));

            // Reading ahead again keeps this half independent of what the build of the other
            // folder did with the first read.
            DialogueFileLoader.Prefetch(_folder);
            Assert.Equal(new[] { "Good" }, DialogueLevelTemplates.BuildAll(_folder).Select(t => t.Name));
            // The file changes after the prefetched content has served its one build. Getting
            // "Changed" shows that the next build goes back to the disk; "Good" would mean old
            // content was reused.
            File.WriteAllText(Path.Combine(_folder, "a.json"), Good.Replace("\"Good\"", "\"Changed\""));
            Assert.Equal(new[] { "Changed" }, DialogueLevelTemplates.BuildAll(_folder).Select(t => t.Name));
        }
        finally { Directory.Delete(other, true); }
    }

    [Fact]
    public void The_setting_and_the_characters_looks_come_from_the_file()
    {
        // The haircut is written "BUN" to show that letter case does not matter. The listener has
        // no outfit and the speaker no skin, so a file may leave such looks out.
        File.WriteAllText(Path.Combine(_folder, "zoo.json"), """
            { "name": "Zoo", "setting": "WaitingRoom",
              "speaker": { "haircut": "BUN", "outfit": "coat", "height": 1.15 },
              "listener": { "haircut": "spiky", "height": 0.8, "skin": "#8D5A3B" },
              "messages": [ { "text": "hi", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }
            """);
        var level = DialogueLevelTemplates.BuildAll(_folder).Single();
        // Setting, haircut and outfit are recognised by the objects they add to the level: an eye
        // chart for the waiting room, a bun or spikes under the head, and tails for the coat.
        Assert.NotNull(level.Transform.Find("Stage/EyeChart"));
        var speaker = level.Transform.Find("Speaker/Body")!;
        var listener = level.Transform.Find("Listener/Body")!;
        Assert.Equal(1.15f, speaker.LocalScale.Y, 3);
        Assert.Equal(0.8f, listener.LocalScale.Y, 3);
        Assert.NotNull(speaker.Find("Head/Bun"));
        Assert.NotNull(speaker.Find("CoatTails"));
        Assert.NotNull(listener.Find("Head/Spike0"));
        Assert.Equal(Color.FromHex("#8D5A3B"), listener.Find("Head/Skull")!.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
    }

    [Fact]
    public void The_shipped_conversations_each_make_a_level_with_a_win_and_a_lose()
    {
        var templates = DialogueLevelTemplates.BuildAll();
        // This is a lower bound, so adding conversations does not break the test, while losing
        // many of them does.
        Assert.True(templates.Count >= 15);
        Assert.Equal(templates.Count, templates.Select(t => t.Name).Distinct().Count());
        // A faulty file is logged and left out, so the loop below would never see it. The log has
        // to be checked as well.
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        foreach (var template in templates)
        {
            // Passing true includes inactive objects in the search, so a dialogue is found even
            // where the template keeps it switched off.
            var dialogue = template.GetComponentInChildren<Sprout.Game.Levels.Dialogue.Dialogue>(true)!;
            var types = dialogue.Messages.SelectMany(m => m.Answers).Select(a => a.Type).ToList();
            Assert.Contains(Answer.AnswerType.Win, types);
            Assert.Contains(Answer.AnswerType.Lose, types);
        }
        // The two walk-in tests pick the first template that has a cutscene, and First throws if
        // there is none.
        Assert.Contains(templates, t => t.GetComponentInChildren<Cutscene>(true) != null);
    }

    /// <summary>Lines the player reads, as the writers meant them (the date's second question once lost a word).</summary>
    [Theory]
    [InlineData("DialogueDate", "Aww! Will you cook for me next Saturday?", "You buy the food", "I'd love to!")]
    [InlineData("DialogueDate", "So... what do you like to do on weekends?", "Cooking for two", "Watching my ex")]
    public void The_shipped_answers_read_as_written(string level, string question, string first, string second)
    {
        // Single fails on a missing name and also on a duplicate one, so the level name has to be
        // unique.
        var template = DialogueLevelTemplates.BuildAll().Single(t => t.Name == level);
        var dialogue = template.GetComponentInChildren<Sprout.Game.Levels.Dialogue.Dialogue>(true)!;
        var message = dialogue.Messages.Single(m => m.Text == question);
        // The comparison covers order as well as wording, so swapping the two answers fails too.
        Assert.Equal(new[] { first, second }, message.Answers.Select(a => a.Text));
    }

    [Fact]
    public void The_walk_in_level_brings_the_speaker_to_the_mark_facing_the_camera_before_the_first_message()
    {
        var template = DialogueLevelTemplates.BuildAll().First(t => t.GetComponentInChildren<Cutscene>(true) != null);
        // The test runs an instance placed in the world and leaves the template itself unstarted.
        var level = World.Instantiate(template).GetComponent<ChooserLevel>()!;
        var speaker = level.SceneObject.GetComponentsInChildren<Movable>(true).Single();
        var mark = level.Transform.Find("SpeechMark")!;
        level.StartLevel();
        _world.Level.Seconds(0.3f);
        // At 0.3 s the speaker is still on the way, so a panel already visible here would mean the
        // dialogue did not wait for the walk.
        Assert.False(_world.Ui.MessagePanel.Current!.ActiveSelf);
        _world.Level.Host.RunUntil(() => _world.Ui.MessagePanel.Current!.ActiveSelf, 60);
        // Position and facing are checked at the moment the panel appears, which proves that the
        // walk and the turn ended before the first message.
        Assert.True(Vector3Near(speaker.Transform.Position, mark.Position));
        Assert.True(MathX.Angle(speaker.Transform.Rotation, mark.Rotation) < 1f);
        Assert.NotEqual("", _world.MessageText);
    }

    /// <summary>
    /// Wherever the walk cycle is when the speaker arrives (the frame rate decides), the speaker ends up standing on
    /// both feet in the idle pose, and no leg swings round on the way there.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(50)]
    [InlineData(55)]
    [InlineData(60)]
    [InlineData(100)]
    public void After_walking_in_the_speaker_stands_on_both_legs(int framesPerSecond)
    {
        float step = 1f / framesPerSecond;
        // The step is set before the level exists, so the whole walk runs at the tested rate; 50
        // frames per second gives steps of 0.02 s. Different steps make the speaker arrive at
        // different points of the walk cycle.
        _world.Level.Host.FixedStep = step;
        var template = DialogueLevelTemplates.BuildAll().First(t => t.GetComponentInChildren<Cutscene>(true) != null);
        var level = World.Instantiate(template).GetComponent<ChooserLevel>()!;
        var speaker = level.SceneObject.GetComponentsInChildren<Movable>(true).Single().Transform;
        var legs = new[] { speaker.Find("Body/LegL")!, speaker.Find("Body/LegR")! };
        level.StartLevel();
        float widest = 0f;
        // The condition also serves as a probe: each time it is evaluated it keeps the largest leg
        // angle seen so far, so a brief swing is caught even if the legs end up straight.
        _world.Level.Host.RunUntil(() =>
        {
            foreach (var leg in legs) widest = MathF.Max(widest, MathX.Angle(leg.LocalRotation, System.Numerics.Quaternion.Identity));
            return _world.Ui.MessagePanel.Current!.ActiveSelf;
        }, 20 * framesPerSecond);
        // The message can appear while the legs are still blending into the idle pose, so they get
        // another second before the final check.
        _world.Level.Seconds(1f);
        Assert.True(widest < 40f, $"a leg swung {widest:0} degrees during the walk-in");
        foreach (var leg in legs)
            Assert.True(MathX.Angle(leg.LocalRotation, System.Numerics.Quaternion.Identity) < 1f, $"{leg.Name} stands at {leg.LocalEulerAngles}");
    }

    /// <summary>
    /// The walk may stop a little short of the mark, so positions count as equal within 0.15 units.
    /// </summary>
    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.15f;
}
