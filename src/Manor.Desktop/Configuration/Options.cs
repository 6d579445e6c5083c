/*
 * Lists the settings the program accepts and how each one's text changes a Settings record. An
 * Option's Apply checks the text through Values and returns a changed copy. Settings of the game
 * itself go through Address, Text and Client, which add a step to Customise instead of setting a
 * property directly. Named looks an option up, and Usage builds the help from the same list, so a
 * new entry in All reaches both.
 */
using Manor.Client.Net;

namespace Manor.Desktop.Configuration;

/// <summary>Everything that can be set.</summary>
internal static class Options
{
    /// <summary>
    /// Must stay above All: static fields are initialised in the order they are written, so below
    /// it All would hold a null here.
    /// </summary>
    public static readonly Option DataDir =
        new("data-dir", "DIR", "where saves, logs and the local database are kept", (s, v) => s with { DataDir = Values.Folder(v) });

    /// <summary>
    /// The help shows the options in this order. Names must be unique, as Named returns the first
    /// match, and each also yields the variable's name: data-dir becomes MANOR_DATA_DIR.
    /// </summary>
    public static readonly Option[] All =
    [
        DataDir,
        new("server", "URL", "play on this ws:// or wss:// server, and start no local one", (s, v) => s with { Server = Values.Socket(v) }),
        new("api", "URL", "that server's web API; https unless it is on this machine", (s, v) => s with { Api = Values.Api(v) }),
        new("size", "WxH", "the window's size at the start, such as 540x960", (s, v) => s with { Size = Values.Size(v) }),
        new("frames", "N", "quit after N frames, to test or time the launch", (s, v) => s with { Frames = Values.Count(v) }),
        new("verbose", null, "copy the log to the terminal", (s, v) => s with { Verbose = Values.Switch(v) }),
        new("version", null, "show the version", (s, v) => s with { WantsVersion = Values.Switch(v) }) { IsCommand = true },
        new("help", null, "show this text", (s, v) => s with { WantsHelp = Values.Switch(v) }) { IsCommand = true },
        Address("download-api", "where a newer app is offered", (c, v) => c with { DownloadApi = v }),
        Address("chat-group-url", "the players' chat group", (c, v) => c with { ChatGroupUrl = v }),
        Address("time-server-url", "the network time service", (c, v) => c with { TimeServerUrl = v }),
        Address("content-server-url", "where content updates come from", (c, v) => c with { ContentServerUrl = v }),
        Address("update-url", "the update package", (c, v) => c with { UpdateUrl = v }),
        Client("update-sha256", "HEX", "the update package's checksum", Values.Sha256, (c, v) => c with { UpdateSha256 = v }),
        Text("save-key", "handed to the save file's cipher, which leaves it plain", (c, v) => c with { SaveKey = v }),
        Client("scramble-key", "TEXT", "the key of the text scrambler", Values.Key, (c, v) => c with { ScrambleKey = v }),
        Text("ad-app-key", "the app's key at the ad service", (c, v) => c with { AdAppKey = v }),
        Text("ad-reward-placement", "the placement of rewarded ads", (c, v) => c with { AdRewardPlacement = v }),
        Text("ad-insert-placement", "the placement of interstitial ads", (c, v) => c with { AdInsertPlacement = v }),
        Text("ad-horizontal-placement", "the placement of horizontal interstitial ads", (c, v) => c with { AdHorizontalPlacement = v }),
        Text("ad-splash-placement", "the placement of splash ads", (c, v) => c with { AdSplashPlacement = v }),
    ];

    /// <summary>
    /// Takes the bare name, without the dashes and in exact case; null when there is no such
    /// option.
    /// </summary>
    public static Option? Named(string name) => Array.Find(All, option => option.Name == name);

    /// <summary>
    /// The doubled dollar sign makes single braces literal, which the JSON sample needs. Flag and
    /// value are padded to 32 characters; the longest, --ad-horizontal-placement with TEXT, takes
    /// 30, and a longer one would push its help out of line.
    /// </summary>
    public static string Usage() => $$"""
        Manor (庄园). With no options it plays on a local server of its own.

        {{string.Join(Environment.NewLine, All.Select(option => $"  {option.Flag + " " + option.Value,-32}{option.Help}"))}}

        An option may also stand in the environment (MANOR_SIZE=540x960), or in {{SettingsReader.FileName}} in the data folder
        ({"size": "540x960"}). The command line holds over the environment, and the environment over the file.
        The data folder is {{SettingsReader.DefaultDataDir}} unless another is given.
        """;

    private static Option Address(string name, string help, Func<GameConfigs, string, GameConfigs> set) =>
        Client(name, "URL", help, Values.WebAddress, set);

    /// <summary>
    /// Takes any text as it is, so Apply never fails on it.
    /// </summary>
    private static Option Text(string name, string help, Func<GameConfigs, string, GameConfigs> set) =>
        Client(name, "TEXT", help, text => text, set);

    /// <summary>
    /// Each applied option wraps the Customise before it: after download-api and then
    /// chat-group-url, a call sets the first and then the second. When one option is applied twice,
    /// the later value therefore wins.
    /// </summary>
    private static Option Client(
        string name, string value, string help, Func<string, string> check, Func<GameConfigs, string, GameConfigs> set) =>
        new(name, value, help, (settings, text) =>
        {
            // Checked here and not inside the lambda, so that a bad value fails while the option
            // is being applied, not later when Customise runs.
            var valid = check(text);
            return settings with { Customise = configs => set(settings.Customise(configs), valid) };
        });
}
