/*
 * Holds one CashOut row, with two numbered cost and output pairs; CardID is nullable, so check it
 * before use.
 */
using TesselCore.Data.Config;

namespace ZizuzirUru.Config;

/// <summary>A row of the "CashOut" table.</summary>
public class CashOutVO : BaseVO
{
    public int Cost1;
    public int Output1;
    public int Cost2;
    public int Output2;
    public List<int>? CardID;

    public CashOutVO()
    {
    }

    public CashOutVO(AbstractVOModel? model)
        : base(model)
    {
    }
}
