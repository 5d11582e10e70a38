namespace Hollowmere.Client.Ui.Windows;

/// <summary>The window of the update bonus. It has no behaviour of its own.</summary>
internal sealed class UpdateBonusWindow : Window;
