namespace Garnock.Domain.Model.Data.Productions;

/// <summary>The row of boxes of a field or an animal farm.</summary>
public sealed class Production
{
    private ProductionBoxBase[] _boxes = [];

    public Production(int boxesCount) => BoxesCount = boxesCount;

    /// <summary>Growing the row keeps the boxes that are there and adds idle ones.</summary>
    public int BoxesCount
    {
        get => _boxes.Length;
        set
        {
            Array.Resize(ref _boxes, value);
            for (var index = 0; index < _boxes.Length; index++)
                _boxes[index] ??= ProductionBoxBase.Default;
        }
    }

    public ProductionBoxBase this[int index]
    {
        get => _boxes[index];
        set => _boxes[index] = value;
    }

    public bool HasBox(int index) => index >= 0 && index < _boxes.Length;

    public bool IsIdle() => Array.TrueForAll(_boxes, box => box.Type == ProductionBoxStateType.Idle);
}
