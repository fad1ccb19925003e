/*
 * Plays short conversations through the real message, answer and lose panels and checks what the
 * player sees at each moment. A test builds a Dialogue with _world.Make, starts it, lets the
 * reading time pass so that the answers are offered, presses a button and reads the panels back
 * through DialogueWorld. Most messages are read for 1 s, so the wait of 1.1 s before a press lands
 * just after the answers appear.
 */
using Sprout.Engine.Logging;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Tests.Support;
using static Sprout.Game.Tests.Levels.Dialogue.DialogueWorld;

namespace Sprout.Game.Tests.Levels.Dialogue;

[Collection(GlobalStateCollection.Name)]
public class DialogueTests
{
    private readonly DialogueWorld _world = new();

    [Fact]
    public void A_message_is_read_for_its_time_before_the_answers_are_offered_in_upper_case()
    {
        var dialogue = _world.Make(new Message(1, "Hello there", 2f, Next("go on", 0), Win("thanks")));
        dialogue.StartDialogue();
        Assert.Equal("HELLO THERE", _world.MessageText);
        Assert.Equal("GO ON", _world.Caption1);
        Assert.Equal("THANKS", _world.Caption2);
        Assert.False(_world.AnswersShown);
        // The checks at 1.8 s and 2.2 s bracket the reading time of 2 s from both sides.
        _world.Level.Seconds(1.8f);
        Assert.False(_world.AnswersShown);
        _world.Level.Seconds(0.4f);
        Assert.True(_world.AnswersShown);
    }

    [Fact]
    public void Answers_lead_by_list_position_not_by_the_message_ids()
    {
        // The ids contradict the positions on purpose. "a" leads to 2, which is the third entry by
        // position but the entry called "second" by id, so the text shown tells which rule was
        // applied.
        var dialogue = _world.Make(
            new Message(30, "first", 1f, Next("a", 2), Next("b", 1)),
            new Message(2, "second", 1f, Win("x"), Win("y")),
            new Message(1, "third", 1f, Win("x"), Win("y")));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(1);
        Assert.Equal(2, dialogue.MessageIndex);
        Assert.Equal("THIRD", _world.MessageText);
        Assert.False(_world.AnswersShown);
    }

    [Fact]
    public void A_lose_answer_without_follow_up_opens_the_lose_panel_at_once()
    {
        var dialogue = _world.Make(new Message(0, "question", 1f, Win("yes"), Lose("no")));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(2);
        Assert.True(_world.LosePanelShown);
    }

    [Fact]
    public void A_lose_answer_with_follow_up_shows_that_message_for_its_time_then_loses_without_offering_answers()
    {
        var dialogue = _world.Make(
            new Message(0, "question", 1f, Win("yes"), Lose("no", 1)),
            new Message(1, "goodbye", 2f, Win("x"), Win("y")));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(2);
        Assert.Equal("GOODBYE", _world.MessageText);
        // The follow-up is read for 2 s, and the panel must still be closed at 1.8 s and open at
        // 2.2 s. Its own two answers stay hidden because the game is already lost.
        _world.Level.Seconds(1.8f);
        Assert.False(_world.LosePanelShown);
        _world.Level.Seconds(0.4f);
        Assert.True(_world.LosePanelShown);
        Assert.False(_world.AnswersShown);
    }

    [Fact]
    public void A_win_answer_skips_the_reward_panel_and_later_presses_are_ignored()
    {
        var dialogue = _world.Make(new Message(0, "question", 1f, Win("yes"), Lose("no")));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(1);
        // The second button carries the lose answer, so if this press still counted, the lose
        // panel would open.
        _world.Press(2);
        Assert.False(_world.LosePanelShown);
        Assert.False(_world.RewardPanelShown);
    }

    [Fact]
    public void A_message_without_answers_keeps_the_previous_captions_and_then_offers_them()
    {
        // The second message has no answers, so nothing replaces the captions "MORE" and "DONE"
        // from the first.
        var dialogue = _world.Make(
            new Message(0, "question", 1f, Next("more", 1), Win("done")),
            new Message(1, "just a remark", 1.5f));
        dialogue.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(1);
        Assert.Equal("JUST A REMARK", _world.MessageText);
        Assert.Equal("MORE", _world.Caption1);
        Assert.Equal("DONE", _world.Caption2);
        _world.Level.Seconds(1.6f);
        Assert.True(_world.AnswersShown);
    }

    [Fact]
    public void A_message_with_one_answer_is_reported()
    {
        var log = new MemoryLogSink();
        // The sink must be in place before the dialogue starts, and the finally block releases it
        // even when the assertion fails.
        var logged = Log.Install(log);
        try
        {
            _world.Make(new Message(0, "odd", 1f, Win("only"))).StartDialogue();
            Assert.True(log.Contains("Wrong number of answers!"));
        }
        finally { logged.Dispose(); }
    }

    [Fact]
    public void A_disabled_dialogue_takes_only_its_own_listeners_off_the_buttons()
    {
        // Both dialogues listen to the same two buttons. The new one is created before the old one
        // is disabled, so if the old one cleared every listener, the press would do nothing and
        // the lose panel would stay closed.
        var old = _world.Make(new Message(0, "old", 1f, Win("a"), Lose("b")));
        var fresh = _world.Make(new Message(0, "new", 1f, Win("a"), Lose("b")));
        old.SceneObject.SetActive(false);
        fresh.StartDialogue();
        _world.Level.Seconds(1.1f);
        _world.Press(2);
        Assert.True(_world.LosePanelShown);
    }
}
