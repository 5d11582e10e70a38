/*
 * Describes what the storage window opens with for the barn or the silo: For picks the tabs, type
 * and title key, and Of builds the object from them.
 */
namespace Hollowmere.Client.Features.Storages;

internal sealed class StorageWindowContent : WindowContentBase
{
    /// <summary>The window opens on the first.</summary>
    public BarnTab[] Tabs { get; set; } = [];

    public StorageType Type { get; set; }

    public string WindowName { get; set; } = "";

    /// <summary>The content for the barn, or else for the silo.</summary>
    public static StorageWindowContent For(StorageType type) => type == StorageType.Barn
        ? Of(StorageType.Barn, "BarnTitleLable", BarnTab.Undefined, BarnTab.FactoryProducts, BarnTab.BuildingSupplies, BarnTab.Metals)
        : Of(StorageType.Store, "SilosTitleLabel", BarnTab.Crops);

    /// <summary>
    /// The title key is turned into text here, so WindowName holds the finished title and not a
    /// key.
    /// </summary>
    private static StorageWindowContent Of(StorageType type, string titleKey, params BarnTab[] tabs) =>
        new() { Tabs = tabs, Type = type, WindowName = Localization.GetLocalizedString(titleKey, LangSection.New_Windows) };
}
