namespace TesselCore.Data.Text;

/// <summary>A minimal base with one true/false property.</summary>
public class BoolValueHolder
{
    private bool value;

    public virtual bool Value
    {
        get => value;
        set => this.value = value;
    }
}
