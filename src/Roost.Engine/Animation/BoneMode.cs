namespace Roost.Engine.Animation;

/// <summary>Who drives a bone's values.</summary>
public enum BoneMode
{
    /// <summary>The animation state writes the bone every time it is applied.</summary>
    Follow,

    /// <summary>The game's values stay; animations leave the bone alone.</summary>
    Override,
}
