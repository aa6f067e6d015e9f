using System.Numerics;
using Roost.Game.Monetisation;

namespace Roost.Game.Progression.Catalogues;

/// <summary>
/// One background theme: id, gift value, pack and where its side and bottom decorations sit.
/// The background and decoration pictures are drawn from the id, so the record names none.
/// </summary>
public sealed class ThemeSkinData : IIdSkinRecord
{
    public int id;
    public GiftType themeType;
    public TypePackIAP typePack;
    public Vector2 postLeft;
    public Vector2 scaleLeft = Vector2.One;
    public Vector2 postRight;
    public Vector2 scaleRight = Vector2.One;
    public Vector2 postBot;
    public Vector2 scaleBot = Vector2.One;

    int IIdSkinRecord.Id => id;

    TypePackIAP ISkinRecord.Pack => typePack;

    GiftType ISkinRecord.Gift => themeType;
}
