/*
 * The real main scene is loaded whole, and the tests check that its managers are set up and
 * connected to one another. They look at the state straight after MainScene.Load, without stepping
 * a frame, so whatever a manager needs must be ready by then. A manager added to the scene has to
 * be registered and passed to those that list it under Needs.
 */
using Sprout.Game.CameraRig;
using Sprout.Game.Content;
using Sprout.Game.Economy;
using Sprout.Game.Framework;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.Core;

[Collection(GlobalStateCollection.Name)]
public sealed class MainSceneManagersTests : CoreWorld
{
    [Fact]
    public void The_main_scene_sets_every_game_manager_up_and_initialises_them_before_its_first_frame()
    {
        MainScene.Load();
        bool[] set =
        [
            TimeManager.IsSet, CameraMover.IsSet, CameraShake.IsSet, CameraShot.IsSet, Sprout.Game.Core.BackgroundScript.IsSet,
            LevelCompleteExplosion.IsSet, CollectorScript.IsSet, SwipeSystem.IsSet,
            Sprout.Game.Core.MainData.IsSet, Sprout.Game.Core.GameManager.IsSet, Sprout.Game.Core.LevelManager.IsSet,
            Sprout.Game.Core.EditorDatabase.IsSet, ShowAds.IsSet, AdsTimer.IsSet, UIManager.TryGet(out _),
            BonusController.IsSet, TimeGiftPanel.IsSet, RouletteGame.IsSet, EffectsManager.IsSet, UpgradeSystem.IsSet,
            ClickBoost.IsSet,
        ];
        Assert.All(set, Assert.True);
        // The data has read the save and the flow, set up after it, has initialised too.
        Assert.True(Sprout.Game.Core.MainData.IsInitialized);
        Assert.True(Sprout.Game.Core.GameManager.IsInitialized);
        // This line in the log would mean that a manager woke before something it depends on, even
        // if all flags above ended up set.
        Assert.DoesNotContain(LogLines.Lines, l => l.Message.Contains("came alive before", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_manager_of_the_main_scene_is_handed_the_registered_managers_and_among_them_all_it_needs()
    {
        MainScene.Load();
        // Inactive objects are included, so managers on hidden panels are checked too.
        var managers = Sprout.Engine.World.FindAll<IManager>(includeInactive: true);
        // These two checks keep the loop below from passing on an empty or partial list.
        Assert.Contains(managers, m => m is Sprout.Game.Core.GameManager);
        Assert.Contains(managers, m => m is RouletteGame);
        foreach (var manager in managers)
        {
            string name = manager.GetType().Name;
            var handed = manager.Collaborators;
            for (int i = 0; i < handed.Count; i++)
            {
                var other = handed[i];
                Assert.True(other != null, $"{name} was handed nothing in place {i}: the main scene hands every manager all it works with");
                // Being of the right type is not enough: it must be the very instance in the
                // registry, or two copies could drift apart.
                Assert.True(ReferenceEquals(ManagerRegistry.Of(other.GetType()), other),
                    $"{name} was handed a {other.GetType().Name} that is not the one set up");
            }
            // Needs holds types and the match is exact, so an instance of a derived class would
            // not count.
            foreach (var need in manager.Needs)
                Assert.True(handed.Any(other => other?.GetType() == need), $"{name} needs {need.Name} but is not handed it");
        }
        // The flow and the level list are handed the managers they call, the interface the flow its buttons call.
        Assert.Equal(6, ((IManager)Sprout.Game.Core.GameManager.Instance).Collaborators.Count);
        Assert.Contains(((IManager)UIManager.Instance).Collaborators, c => ReferenceEquals(c, Sprout.Game.Core.GameManager.Instance));
        Assert.Contains(((IManager)Sprout.Game.Core.LevelManager.Instance).Collaborators,
            c => ReferenceEquals(c, Sprout.Game.Core.EditorDatabase.Instance));
    }
}
