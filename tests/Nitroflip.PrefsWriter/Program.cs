using Nitroflip.Engine.Storage;

// Usage: Nitroflip.PrefsWriter <prefs file>
// Carries on the count found in the file, saving each step and printing it once it is on disk.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Nitroflip.PrefsWriter <prefs file>");
    return 2;
}

PlayerPrefs.store = PreferenceStore.Open(args[0]);
var count = PlayerPrefs.GetInt("counter", 0);
Console.WriteLine("opened " + count);
// A large value makes each save take a while, so a kill often lands inside one.
var padding = new string('.', 256 * 1024);
while (true)
{
    count++;
    PlayerPrefs.SetInt("counter", count);
    PlayerPrefs.SetString("check", "n=" + count + padding);
    PlayerPrefs.SetFloat("half", count / 2f);
    PlayerPrefs.Save();
    Console.WriteLine(count);
}
