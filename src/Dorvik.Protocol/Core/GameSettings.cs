namespace Dorvik.Protocol;

/// <summary>
/// What the configuration file can change. Every default works as it stands; a feature adds its own settings in a
/// part of this record in its folder.
/// </summary>
public sealed partial record GameSettings
{
    /// <summary>The path under which one server also stands in for the second honey world.</summary>
    public const string SecondHoneyPath = "/honey2";

    /// <summary>The path under which it stands in for the image host.</summary>
    public const string ImagesPath = "/images";

    /// <summary>Base address of the main server. Like the other bases, it is the local server while empty.</summary>
    public string SERVER187 { get; set; } = "";

    /// <summary>Base address of the bead-dungeon server.</summary>
    public string SERVER31 { get; set; } = "";

    /// <summary>Base address of the first honey-world server.</summary>
    public string SERVER92 { get; set; } = "";

    /// <summary>Base address of the second honey-world server.</summary>
    public string HONEY_SERVER2 { get; set; } = "";

    /// <summary>Base address of the large images.</summary>
    public string ImageHost { get; set; } = "";

    /// <summary>The word at the head of every key text. Client and server must have the same.</summary>
    public string KeyPrefix { get; set; } = "DOR";

    /// <summary>These settings with every empty base address pointing at one server.</summary>
    public GameSettings WithServer(string address)
    {
        address = address.TrimEnd('/');
        return this with
        {
            SERVER187 = Or(SERVER187, address),
            SERVER31 = Or(SERVER31, address),
            SERVER92 = Or(SERVER92, address),
            HONEY_SERVER2 = Or(HONEY_SERVER2, address + SecondHoneyPath),
            ImageHost = Or(ImageHost, address + ImagesPath),
            IosStoreServer = Or(IosStoreServer, address),
        };

        static string Or(string set, string fallback) => set is "" ? fallback : set;
    }

    public string AddressOf(ServerBase server) =>
        (
            server switch
            {
                ServerBase.Bead => SERVER31,
                ServerBase.Honey => SERVER92,
                ServerBase.Honey2 => HONEY_SERVER2,
                ServerBase.Images => ImageHost,
                ServerBase.IosStore => IosStoreServer,
                ServerBase.VideoThumbnails => VideoThumbnails,
                _ => SERVER187,
            }
        ).TrimEnd('/');
}

public enum ServerBase
{
    Main,
    Bead,
    Honey,
    Honey2,
    Images,
    IosStore,
    VideoThumbnails,
}
