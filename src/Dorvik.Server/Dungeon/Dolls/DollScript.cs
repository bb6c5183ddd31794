namespace Dorvik.Server;

/// <summary>
/// The doll collection on the bead server. Summons, combines, option rolls, grants and extraction change the record
/// at once, so that the board's next save agrees; each feature answers its operations in a part of this class.
/// </summary>
[Script(typeof(DollRequests))]
internal static partial class DollScript { }
