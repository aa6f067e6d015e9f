namespace Roost.Game.Services;

/// <summary>A game-wide service: started once, when it is registered.</summary>
public interface IService
{
    void Init();
}
