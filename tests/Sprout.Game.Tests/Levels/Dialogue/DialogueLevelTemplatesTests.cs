using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Content.Levels;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;

namespace Sprout.Game.Tests.Levels.Dialogue;

[Collection(GlobalStateCollection.Name)]
public class DialogueLevelTemplatesTests : IDisposable
{
    private readonly DialogueWorld _world = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("dialogues").FullName;
    private readonly MemoryLogSink _log = new();

    public DialogueLevelTemplatesTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Directory.Delete(_folder, true);
    }

    private const string Good = """{ "name": "Good", "messages": [ { "text": "hi", "timeToRead": 1, "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Lose" } ] } ] }""";

    [Theory]
    [InlineData("{ \"messages\": [ ", "")]
    [InlineData("""{ "messages": [] }""", "no messages")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" } ] } ] }""", "1 answers")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Win" }, { "text": "b", "type": "Maybe" } ] } ] }""", "unknown type")]
    [InlineData("""{ "messages": [ { "text": "x", "answers": [ { "text": "a", "type": "Default", "next": 4 }, { "text": "b", "type": "Lose" } ] } ] }""", "does not exist")]
    public void A_bad_file_is_reported_by_name_and_left_out(string json, string reason)
    {
        File.WriteAllText(Path.Combine(_folder, "a-good.json"), Good);
        File.WriteAllText(Path.Combine(_folder, "b-bad.json"), json);
        var templates = DialogueLevelTemplates.BuildAll(_folder);
        Assert.Equal(new[] { "Good" }, templates.Select(t => t.name));
        var errors = _log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("b-bad.json", errors[0].Message);
        Assert.Contains(reason, errors[0].Message);
    }

    [Fact]
    public void The_shipped_conversations_each_make_a_level_with_a_win_and_a_lose()
    {
        var templates = DialogueLevelTemplates.BuildAll();
        Assert.True(templates.Count >= 3);
        Assert.DoesNotContain(_log.Lines, l => l.Level == LogLevel.Error);
        foreach (var template in templates)
        {
            var dialogue = template.GetComponentInChildren<Sprout.Game.Levels.Dialogue.Dialogue>(true)!;
            var types = dialogue.Messages.SelectMany(m => m.Answers).Select(a => a.Type).ToList();
            Assert.Contains(Answer.AnswerType.Win, types);
            Assert.Contains(Answer.AnswerType.Lose, types);
        }
        Assert.Contains(templates, t => t.GetComponentInChildren<Cutscene>(true) != null);
    }

    [Fact]
    public void The_walk_in_level_brings_the_speaker_to_the_mark_facing_the_camera_before_the_first_message()
    {
        var template = DialogueLevelTemplates.BuildAll().First(t => t.GetComponentInChildren<Cutscene>(true) != null);
        var level = World.Instantiate(template).GetComponent<ChooserLevel>()!;
        var speaker = level.sceneObject.GetComponentsInChildren<Movable>(true).Single();
        var mark = level.transform.Find("SpeechMark")!;
        level.StartLevel();
        _world.Level.Seconds(0.3f);
        Assert.False(_world.Ui.messagePanel.current!.activeSelf);
        _world.Level.Host.RunUntil(() => _world.Ui.messagePanel.current!.activeSelf, 60);
        Assert.True(Vector3Near(speaker.transform.position, mark.position));
        Assert.True(MathX.Angle(speaker.transform.rotation, mark.rotation) < 1f);
        Assert.NotEqual("", _world.MessageText);
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.15f;
}
