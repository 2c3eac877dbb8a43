namespace UaMenu.V2;

/// <summary>Base of the kinds that hold no value worth keeping: they are stored only when a caller asks.</summary>
public abstract class UnstoredWidgetModel : WidgetModel
{
    private bool _shouldBeSerialized;

    public override bool ShouldBeSerialized
    {
        get => _shouldBeSerialized;
        set => _shouldBeSerialized = value;
    }
}
