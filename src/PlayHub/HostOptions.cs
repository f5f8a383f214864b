/*
 * Turns the argument array into one options object, reading it left to right in a single pass.
 * Each option that takes a value pulls it through a local function sharing the loop's index, and
 * checks it before the loop moves on. The first bad argument ends the pass with null and a
 * message, so a caller gets either a fully checked object or none; a repeated option keeps its
 * last value.
 */
using System.Globalization;

namespace PlayHub;

/// <summary>The desktop program's command line.</summary>
public sealed class HostOptions
{
    /// <summary>
    /// Written by hand apart from the switch in Parse, so a new option has to be added to both.
    /// </summary>
    public const string Usage = "usage: PlayHub [--data-dir DIR] [--frames N] [--screenshot FILE] [--size WxH] [--scene N] [--stage N] [--game NAME] [--msaa on|off] [--debug]";

    public string? DataDir { get; private set; }
    /// <summary>
    /// Null means the option was not given; a parsed value is at least 1.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Screenshot { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;
    public int? Scene { get; private set; }
    public int? Stage { get; private set; }

    /// <summary>The stand-alone game the splash hands over to in place of the hub.</summary>
    public string? Game { get; private set; }
    public bool Debug { get; private set; }

    /// <summary>Multi-sample anti-aliasing as asked; null leaves it to the driver (on for a graphics card, off for software GL).</summary>
    public bool? Msaa { get; private set; }

    /// <summary>The options, or null with a message naming the bad argument.</summary>
    public static HostOptions? Parse(string[] args, out string error)
    {
        var o = new HostOptions();
        error = "";
        for (var i = 0; i < args.Length; i++)
        {
            var a = args[i];
            // Moves i onto the value, so the loop's own increment then lands on the next option:
            // for "--frames 60" at 0 and 1, i goes 0, 1, 2. After the last argument it returns
            // null and leaves i alone.
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (a)
            {
                case "--data-dir": o.DataDir = Next(); if (o.DataDir == null) { error = "--data-dir needs a folder"; return null; } break;
                case "--frames": if (!TryInt(Next(), out var f) || f < 1) { error = "--frames needs a positive number"; return null; } o.Frames = f; break;
                case "--screenshot": o.Screenshot = Next(); if (o.Screenshot == null) { error = "--screenshot needs a file name"; return null; } break;
                case "--size":
                    var s = Next()?.Split('x', 'X');
                    // "800x600" splits into two parts; "800" gives one and "8x6x4" three, so both
                    // fail, as does a missing value.
                    if (s is not { Length: 2 } || !TryInt(s[0], out var w) || !TryInt(s[1], out var h) || w < 100 || h < 100) { error = "--size needs WxH, at least 100x100"; return null; }
                    o.Width = w; o.Height = h; break;
                case "--scene": if (!TryInt(Next(), out var sc) || sc < 0) { error = "--scene needs a scene index"; return null; } o.Scene = sc; break;
                // Unlike --scene, negative numbers pass here.
                case "--stage": if (!TryInt(Next(), out var st)) { error = "--stage needs a stage id"; return null; } o.Stage = st; break;
                case "--game":
                    o.Game = Next();
                    if (o.Game == null || !global::Game.Scenes.StartGames.Has(o.Game)) { error = "--game needs one of: " + string.Join(", ", global::Game.Scenes.StartGames.Names); return null; }
                    break;
                case "--msaa":
                    switch (Next())
                    {
                        case "on": o.Msaa = true; break;
                        case "off": o.Msaa = false; break;
                        default: error = "--msaa needs on or off"; return null;
                    }
                    break;
                case "--debug": o.Debug = true; break;
                default: error = $"unknown option '{a}'"; return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Null yields false, so a missing number and a malformed one share the caller's message.
    /// </summary>
    static bool TryInt(string? s, out int v) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);
}
