using System.Runtime.InteropServices;

namespace Hollowmere.Desktop.Platform;

/// <summary>
/// The few calls of OpenAL that MonoGame doesn't pass on, to the library that it loads. Its mixer runs on a thread of its own even
/// when nothing plays; pausing the device stops that thread.
/// </summary>
internal static partial class OpenAl
{
    private const string Library = "openal";
    private const string PauseExtension = "ALC_SOFT_pause_device";

    /// <summary>Pauses or resumes the device that MonoGame opened. Without a device, or one that can't pause, it does nothing.</summary>
    /// <returns>Whether the device was told.</returns>
    public static bool SetDevicePaused(bool paused)
    {
        try
        {
            var context = GetCurrentContext();
            var device = context == 0 ? 0 : GetContextsDevice(context);
            if (device == 0 || !IsExtensionPresent(device, PauseExtension))
                return false;

            if (paused)
                PauseDevice(device);
            else
                ResumeDevice(device);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, EntryPoint = "alcGetCurrentContext")]
    private static partial nint GetCurrentContext();

    [LibraryImport(Library, EntryPoint = "alcGetContextsDevice")]
    private static partial nint GetContextsDevice(nint context);

    [LibraryImport(Library, EntryPoint = "alcIsExtensionPresent", StringMarshalling = StringMarshalling.Utf8)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool IsExtensionPresent(nint device, string name);

    [LibraryImport(Library, EntryPoint = "alcDevicePauseSOFT")]
    private static partial void PauseDevice(nint device);

    [LibraryImport(Library, EntryPoint = "alcDeviceResumeSOFT")]
    private static partial void ResumeDevice(nint device);
}
