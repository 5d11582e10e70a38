namespace Hollowmere.Client.Ui.Popups;

/// <summary>A plain list of popups with their templates. The manager itself reads a <see cref="WindowsDatabase"/>.</summary>
internal sealed class PopupsData : Asset
{
    public List<PopupData> Popups { get; } = [];
}

internal sealed record PopupData(string UID, Popup Template);
