namespace Desktop.Tests;

/// <summary>
/// A virtual Xbox 360 pad plugged into the kernel through uinput while the window runs: the game picks it up without a
/// restart, its A button starts the level through raylib's gamepad input, and pulled out it is dropped.
/// </summary>
public sealed class VirtualPadPlayTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    // The legacy uinput set-up (a uinput_user_dev record, then UI_DEV_CREATE), with the ids that common gamepad
    // mappings know; commands on stdin: "tap BUTTON", "sleep SECONDS", "quit".
    private const string Pad = """
        import fcntl, os, struct, sys, time
        UI_SET_EVBIT, UI_SET_KEYBIT, UI_SET_ABSBIT, UI_DEV_CREATE, UI_DEV_DESTROY = 0x40045564, 0x40045565, 0x40045567, 0x5501, 0x5502
        EV_SYN, EV_KEY, EV_ABS = 0, 1, 3
        BUTTONS = {"a": 0x130, "b": 0x131, "x": 0x133, "y": 0x134, "lb": 0x136, "rb": 0x137, "back": 0x13a, "start": 0x13b, "guide": 0x13c, "ls": 0x13d, "rs": 0x13e}
        AXES = {0: (-32768, 32767), 1: (-32768, 32767), 2: (0, 255), 3: (-32768, 32767), 4: (-32768, 32767), 5: (0, 255), 0x10: (-1, 1), 0x11: (-1, 1)}
        def emit(fd, kind, code, value):
            os.write(fd, struct.pack("llHHi", 0, 0, kind, code, value))
        fd = os.open("/dev/uinput", os.O_WRONLY | os.O_NONBLOCK)
        for ev in (EV_KEY, EV_ABS):
            fcntl.ioctl(fd, UI_SET_EVBIT, ev)
        for code in BUTTONS.values():
            fcntl.ioctl(fd, UI_SET_KEYBIT, code)
        absmax, absmin = [0] * 64, [0] * 64
        for code, (low, high) in AXES.items():
            fcntl.ioctl(fd, UI_SET_ABSBIT, code)
            absmin[code], absmax[code] = low, high
        os.write(fd, struct.pack("80sHHHHi64i64i64i64i", b"Hotplate virtual pad", 3, 0x045E, 0x028E, 0x0114, 0, *absmax, *absmin, *([0] * 64), *([0] * 64)))
        fcntl.ioctl(fd, UI_DEV_CREATE)
        for line in sys.stdin:
            words = line.split()
            if words and words[0] == "tap":
                emit(fd, EV_KEY, BUTTONS[words[1]], 1); emit(fd, EV_SYN, 0, 0)
                time.sleep(0.15)
                emit(fd, EV_KEY, BUTTONS[words[1]], 0); emit(fd, EV_SYN, 0, 0)
            elif words and words[0] == "sleep":
                time.sleep(float(words[1]))
            elif words and words[0] == "quit":
                break
        fcntl.ioctl(fd, UI_DEV_DESTROY)
        os.close(fd)
        """;

    private const string Script = XvfbScript.GameStart + """
        waitfor 'Start$'
        { echo "sleep 2"; echo "tap a"; echo "sleep 1.5"; echo "quit"; } | python3 "$DATA/pad.py" &
        pad=$!
        waitfor 'Gamepad [0-9] connected'
        waitfor 'Play$'
        wait $pad
        waitfor 'Gamepad [0-9] disconnected'
        kill $game
        wait $game || true
        """;

    [UinputFact]
    public void A_virtual_pad_plugged_in_while_playing_starts_the_level_and_is_dropped_when_pulled_out()
    {
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "pad.py"), Pad);
        XvfbScript.Run(Script, data).AssertSucceeded();
        Assert.Contains("Gamepad 0 connected: ", XvfbScript.Log(data));
    }
}
