namespace Roost.Game.Art;

/// <summary>
/// Where the parts of a bird sit, in its own frame: facing right, feet at the
/// origin, y up, about 56 units tall. Tuned by eye on screenshots.
/// </summary>
internal static class BirdShape
{
    public const float Line = 1.4f;

    public const float BodyX = 0f;
    public const float BodyY = 23f;
    public const float BodyRx = 19.5f;
    public const float BodyRy = 17.5f;

    public const float HeadX = 7.5f;
    public const float HeadY = 39f;
    public const float HeadR = 12.5f;

    public const float LegX = 4.5f;
    public const float LegTop = 10f;

    public const float WingPivotX = -3f;
    public const float WingPivotY = 31f;
    public const float WingRestAngle = 212f;
    public const float WingOffset = 8.5f;
    public const float WingRx = 12.5f;
    public const float WingRy = 8.2f;

    public const float NearEyeX = 14f;
    public const float FarEyeX = 5.5f;
    public const float EyeY = 40.5f;
}
