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
        Assert.DoesNotContain(LogLines.Lines, l => l.Message.Contains("came alive before", StringComparison.Ordinal));
    }
}
