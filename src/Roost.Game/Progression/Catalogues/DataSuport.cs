using Roost.Game.Art;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The pictures of one branch skin for one stand size.</summary>
public sealed class DataSuport
{
    public TypeBranch typeBranch;
    public List<Data> lsBranhs = new();

    /// <summary>The FIRST picture with this id.</summary>
    public Data? GetData(int id) => Catalogue.First(lsBranhs, d => d.id == id);

    /// <summary>The picture at a position (the default skin chooses by position); none past the end.</summary>
    public Data? GetSpecialData(int index) => index >= 0 && index < lsBranhs.Count ? lsBranhs[index] : null;
}
