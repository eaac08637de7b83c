/*
 * Keeps an absent file distinct from a refused one.
 */
namespace Nitroflip.Engine.Files;

/// <summary>
/// Read is zero, so a default FileRead is ok.
/// </summary>
public enum FileReadOutcome { Read, Missing, Refused }
