namespace TesselCore.Data.Config;

/// <summary>Base of every configuration row; public fields are filled from the configuration file by name.</summary>
public class BaseVO
{
    // Not a public field, so it is never read from or written to JSON.
    private AbstractVOModel? voModel;

    public int index;
    public int id;
    public string? key;
    public string? staticKey;
    public object? staticValue;

    public BaseVO()
    {
    }

    public BaseVO(AbstractVOModel? model) => voModel = model;

    public void SeVOModel(AbstractVOModel? model)
    {
        if (model != null)
        {
            voModel = model;
        }
    }

    public AbstractVOModel? GetVOModel() => voModel;
}
