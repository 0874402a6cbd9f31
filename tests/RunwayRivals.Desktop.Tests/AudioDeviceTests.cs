/*
 * Checks that opening a sound device ends in something usable whether or not the machine has
 * sound. One test forces the probe to fail, the other plays, pauses and stops voices on whatever
 * device this machine gives.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests;

[Collection(RaylibInProcess.Name)]
public class AudioDeviceTests
{
    private static readonly AudioClip Beep = new("beep", Enumerable.Range(0, 4410).Select(i => MathF.Sin(i * 0.05f) * 0.3f).ToArray());

    [Fact]
    public void No_sound_device_means_silence_not_a_crash()
    {
        var log = new DiagnosticLog();
        Assert.IsType<SilentAudioDevice>(RaylibAudioDevice.Open(log, () => false));
        // A probe that throws ends the same way as one that answers false: the missing library
        // does not reach the caller.
        Assert.IsType<SilentAudioDevice>(RaylibAudioDevice.Open(log, () => throw new DllNotFoundException("libraylib")));
    }

    [Fact]
    public void Whatever_device_opens_here_plays_pauses_and_stops_voices()
    {
        var device = RaylibAudioDevice.Open(new DiagnosticLog());
        try
        {
            device.Play(1, Beep, false, 1f);
            device.Play(2, Beep, true, 0.5f);
            device.Play(3, Beep, false, 0.2f);
            device.SetPaused(2, true);
            device.SetVolume(1, 0.3f);
            device.Update();
            device.SetPaused(2, false);
            device.Update();
            device.Stop(2);
            // Voice 99 was never played, so stopping an unknown id must do no harm.
            device.Stop(99);
            device.Update();
            // Voice 2 was stopped, which leaves at most voices 1 and 3, and either may have run
            // out already.
            if (device is RaylibAudioDevice real) Assert.InRange(real.VoiceCount, 0, 2);
        }
        finally
        {
            (device as IDisposable)?.Dispose();
        }
    }
}
