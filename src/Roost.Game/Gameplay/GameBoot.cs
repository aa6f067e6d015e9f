using Roost.Engine.Core;
using Roost.Engine.Scenes;
using Roost.Game.Monetisation;
using Roost.Game.Progression;

namespace Roost.Game.Gameplay;

/// <summary>Creates the game controller of one running game with its services, as the first scene does.</summary>
public static class GameBoot
{
    public static GameController CreateGameController(World world)
    {
        var go = world.CreateObject("GameController");
        go.KeepAcrossScenes = true;
        GameObject Child(string name) => world.CreateObject(name, go.Transform);
        var controller = new GameController
        {
            useProfile = Child("UseProfile").AddComponent<UseProfile>(),
            dataContain = Child("DataContain").AddComponent<DataContain>(),
            musicManager = Child("MusicManager").AddComponent<MusicManager>(),
            admobAds = Child("AdmobAds").AddComponent<AdmobAds>(),
            AnalyticsController = Child("Analytics").AddComponent<AnalyticsController>(),
            iapController = Child("Iap").AddComponent<IapController>(),
            moneyEffectController = Child("MoneyEffect").AddComponent<MoneyEffectController>(),
            fader = Child("Fader").AddComponent<SceneFader>(),
        };
        go.AddComponent(controller);
        controller.Init();

        // Up before the first scene, so the back key and the popups have their stack from the start.
        UI.BoxController.In(world);
        return controller;
    }
}
