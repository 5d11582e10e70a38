namespace Hollowmere.Client.Ui;

// TODO: only what start-up calls is here.
internal class Popup : Window;
