using Roost.Game.Art;

namespace Roost.Game.Progression.Catalogues;

/// <summary>The stand pictures of one branch skin, one set per stand size.</summary>
public sealed class BranchDataSuport
{
    public int id;
    public List<DataSuport> lsDataSuports = new();

    /// <summary>The FIRST set of that stand size.</summary>
    public DataSuport? GetDataSuport(TypeBranch typeBranch) => Catalogue.First(lsDataSuports, d => d.typeBranch == typeBranch);
}
