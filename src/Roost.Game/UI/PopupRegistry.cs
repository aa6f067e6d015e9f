using Roost.Engine.Core;

namespace Roost.Game.UI;

/// <summary>
/// The game's popups by their "UI/Popups/…" names: each is made on first use, once per
/// game, and made again after its scene has taken it away.
/// </summary>
public sealed class PopupRegistry
{
    private readonly Dictionary<string, Func<World, Component>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Component> _live = new(StringComparer.Ordinal);

    public PopupRegistry()
    {
        Register(ConfirmBox.ResourcePath, Make<ConfirmBox>);
        Register(WinBox.ResourcePath, Make<WinBox>);
        Register(LoseBox.ResourcePath, Make<LoseBox>);
        Register(SettingBox.ResourcePath, Make<SettingBox>);
        Register(DialogueRate.ResourcePath, Make<DialogueRate>);
        Register(CongratulationBox.ResourcePath, Make<CongratulationBox>);
        Register(WaitingBox.ResourcePath, Make<WaitingBox>);
        Register(PopupRewardBase.ResourcePath, Make<PopupRewardBase>);
        Register(Monetisation.RewardIAPBox.ResourcePath, Make<Monetisation.RewardIAPBox>);
        Register(Monetisation.InappBox.ResourcePath, Make<Monetisation.InappBox>);
        Register(Monetisation.Store.StoreConfirmBox.ResourcePath, Make<Monetisation.Store.StoreConfirmBox>);
        Register(Shop.ShopBox.ResourcePath, Make<Shop.ShopBox>);
        Register(Rewards.RewardCongratulationBox.ResourcePath, Make<Rewards.RewardCongratulationBox>);
    }

    /// <summary>The registry of the game that <paramref name="world"/> runs.</summary>
    public static PopupRegistry In(World world) => world.GetOrAddService<PopupRegistry>();

    /// <summary>Adds or replaces the recipe of a popup.</summary>
    public void Register(string resourcePath, Func<World, Component> factory) => _factories[resourcePath] = factory;

    /// <summary>The popup of that name, made (hidden) when there is none; an unknown name throws.</summary>
    public Component Get(World world, string resourcePath)
    {
        if (Existing(resourcePath) is { } live)
        {
            return live;
        }

        if (!_factories.TryGetValue(resourcePath, out var factory))
        {
            throw new ArgumentException($"No popup named '{resourcePath}'.", nameof(resourcePath));
        }

        var made = factory(world);
        _live[resourcePath] = made;
        return made;
    }

    public T Get<T>(World world, string resourcePath) where T : Component =>
        Get(world, resourcePath) as T ?? throw new InvalidOperationException($"Popup '{resourcePath}' is not a {typeof(T).Name}.");

    /// <summary>The live popup of that name, or null when none was made or its scene took it.</summary>
    public Component? Existing(string resourcePath) =>
        _live.TryGetValue(resourcePath, out var c) && !c.IsDestroyed ? c : null;

    private static T Make<T>(World world) where T : Component, new()
    {
        var go = world.CreateObject(typeof(T).Name);
        var box = go.AddComponent(new T());
        go.ActiveSelf = false;
        return box;
    }
}
