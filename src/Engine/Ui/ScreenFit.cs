namespace Kelvane.Engine;

/// <summary>
/// Draws its tree smaller than it is laid out, so that it fits a screen too small for it. A label beneath it keeps its
/// <see cref="Label.LeastSize"/> all the same.
/// </summary>
public interface IScreenFit
{
    /// <summary>How large the tree is drawn for its layout; 1 or more leaves its texts as they are.</summary>
    float FitScale { get; }
}
