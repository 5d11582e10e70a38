namespace Hollowmere.Client.Ui;

/// <summary>Marks a node as an information board. It has no behaviour.</summary>
internal sealed class InfoBoard : Component;
