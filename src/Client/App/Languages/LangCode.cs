namespace Hollowmere.Client.App.Languages;

/// <summary>The number is stored, and picks the language's column of the text document.</summary>
internal enum LangCode
{
    RU,
    EN,
    ZH_CN,
    AR,
    FR,
    DE,
    IT,
    ES,
    ZH_TW,
    ID,
    KO,
    JA,
    TR,
    NO,
    PT_BR,
}

/// <summary>A worksheet of the text document.</summary>
internal enum LangSection
{
    Tutorial,
    Popups,
    UI_Elements,
    Windows,
    Buildings,
    AchievementsAssets,
    WorldSpace,
    ProductsAssets,
    Museum,
    Preloader,
    ProductsDescriptions,
    LaboratorySchemes,
    Cities,
    Quests,
    New_Popups,
    New_Windows,
    Help,
    SideQuests,
    LocalNotifications,
    CopterCustomers,
    IAP,
}
