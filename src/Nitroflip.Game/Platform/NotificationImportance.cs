/*
 * Grades notifications; the reminder file stores the numbers, so order matters.
 */
namespace Nitroflip.Game.Platform;

public enum NotificationImportance { Min, Low, Default, High, Max }
