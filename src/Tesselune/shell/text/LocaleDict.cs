/*
 * Builds one key-to-text table when the class is first used and answers lookups from it through
 * GetWord. Fill derives category and bundle titles from two name arrays, then adds the remaining
 * texts one by one. Localized and MultiplyLocalized read from here, so a text's placeholders, line
 * breaks and split markers have to suit the label that shows it. The table is not changed after
 * Fill returns.
 */
using System.Collections.Generic;

namespace Tesselune.Shell.Text;

/// <summary>The built-in English dictionary: every text the player reads, by key, filled once in code.</summary>
public static class LocaleDict
{
    /// <summary>
    /// Each name serves as both key suffix and displayed title: "Sea" gives "Categories.Sea" with
    /// the text "Sea". Renaming one therefore changes the key that callers must ask for.
    /// </summary>
    private static readonly string[] s_categories =
    {
        "Animals", "Art", "Cats", "Cute", "Food", "Fun", "Halloween", "Nature", "New", "Others", "People", "Sea", "Sky",
        "World", "Zodiac",
    };

    /// <summary>
    /// Only bundles whose title is their own name in capitals belong here; a different title needs
    /// an entry of its own in Fill.
    /// </summary>
    private static readonly string[] s_bundles = { "Aquarium", "Birds", "Butterflies", "Cats", "Flowers", "People", "Unicorns", "Zodiac" };

    /// <summary>
    /// Must stay below the two arrays: static initializers run in textual order, and Fill would
    /// meet null arrays if it ran before them.
    /// </summary>
    private static readonly Dictionary<string, string> _words = Fill();

    /// <summary>The number of keys the dictionary holds.</summary>
    public static int Count => _words.Count;

    /// <summary>The text for the key: empty for an absent or empty key, the key itself for a key it lacks.</summary>
    public static string GetWord(string? key)
    {
        // Tested first because a dictionary lookup with a null key throws.
        if (string.IsNullOrEmpty(key))
        {
            return string.Empty;
        }

        // A key stored with an empty text returns that empty text, while a missing key returns
        // itself, so a mistyped "Settings.Titel" appears on screen as written.
        return _words.TryGetValue(key, out var word) ? word : key;
    }

    private static Dictionary<string, string> Fill()
    {
        // Ordinal comparison makes keys case-sensitive: "common.ok" does not find "Common.OK" and
        // comes back unchanged.
        var words = new Dictionary<string, string>(System.StringComparer.Ordinal);

        // Category titles are the name itself; bundle titles its capitals.
        foreach (var category in s_categories)
        {
            // Assigning through the indexer lets a repeated key overwrite the earlier text, where
            // Add would throw. The order of entries therefore matters if a key appears twice.
            words["Categories." + category] = category;
        }

        // Stored as empty on purpose of the lookup: without this entry GetWord would return
        // "Categories.Unicorns" itself, and Localized would show it instead of blanking the label.
        words["Categories.Unicorns"] = string.Empty;
        foreach (var bundle in s_bundles)
        {
            // Invariant capitals keep titles the same under every system culture; "Birds" is
            // "BIRDS" even where the local capital of i is dotted.
            words["Bundle." + bundle] = bundle.ToUpperInvariant();
        }

        // Set apart from the array because the loop would have produced "GEMS".
        words["Bundle.Gems"] = "MAGIC GEMS";

        words["Anoncers.0"] = "IT COULD NOT BE BETTER!";
        words["Anoncers.1"] = "TRUE MASTERPIECE!";
        words["Anoncers.2"] = "A BORN ARTIST!";
        words["Anoncers.3"] = "THIS IS A PURE BEAUTY!";
        words["Anoncers.4"] = "GREAT JOB!";
        words["Anoncers.5"] = "LOVELY ARTWORK!";
        // Localized fills the placeholder only when its Formatter is set: with 12 the label reads
        // "12 exclusive artworks", and without arguments the "{0}" stays visible.
        words["Bundle.Description"] = "{0} exclusive artworks";
        words["Bundle.bundle1.Description"] = string.Empty;
        words["Bundle.bundle1.Name"] = string.Empty;
        words["Camera.Init"] = "Initializing camera...";
        words["Camera.NotPermitted"] = "Camera is not permitted.";
        words["Common.Cancel"] = "CANCEL";
        words["Common.GetNow"] = "GET NOW!";
        words["Common.No"] = "NO";
        words["Common.NoInternetConnection"] = "No Internet connection";
        words["Common.OK"] = "OK";
        words["Common.RestartThePuzzle"] = "RESTART ARTWORK";
        words["Common.RestartThePuzzleCaption"] = "RESTART";
        words["Common.RestartThePuzzleMessage"] = "Do you want to play this artwork again?";
        words["Common.SomethingWentWrong"] = "Something went wrong";
        // The line break is part of the text: TextLabel ends a line there whatever its width
        // limit, and may wrap either half further.
        words["Common.VideoIsNotAvailable"] = "Video is not available.\nTry again later.";
        words["Common.Yes"] = "YES";
        words["Delete.Button"] = "Sure, delete!";
        words["Delete.Caption"] = "Delete?";
        words["Delete.Text"] = "Remove this artwork\nfrom the gallery?";
        words["Exit.Caption"] = "Quit";
        words["Exit.OkButton"] = "Exit the game";
        words["Exit.Text"] = "Do you really want to quit the game?";
        words["Gallery.Free"] = "FREE";
        words["Gallery.FreePicture"] = "FREE PICTURE";
        words["Gallery.Gallery"] = "GALLERY";
        words["Gallery.GoToGallery"] = "Go to Gallery\nand have some colorful fun!";
        words["Gallery.Import"] = "IMPORT";
        words["Gallery.MyWorks"] = "MY WORKS";
        words["Gallery.YouHaveNoWorks"] = "YOU HAVE NO WORKS YET";
        words["Hint.EarnGems"] = "Complete artworks to earn gems.\nThe harder artwork - the more gems!";
        words["Hint.NotEnoughGems"] = "Not enough gems to unlock!\nComplete another artworks to earn more gems.";
        words["LocalNotifications.Daily"] = "New artworks await you! It's time to relax and piece them together";
        words["LocalNotifications.EveryDay"] = "Come back to our game!";
        words["LocalNotifications.HW2018"] = "Happy Halloween, folks! Share the spirit of holidays with new artworks!";
        words["Permission.Camera"] =
            "Looks like you declined access to your camera.\nTo create artworks from the camera you need to allow it in the settings.";
        words["Permission.PhotoRead"] =
            "Looks like you declined access to your photo library for the game.\nTo create artworks from photos you need to allow it in the settings.";
        words["Permission.PhotoWrite"] =
            "Looks like you declined access to your photo library for the game.\nTo save photos you need to allow it in the settings.";
        words["RateUsDialog.LikeOurGame"] = "Like our game?";
        words["RateUsDialog.RateUs"] = "RATE US";
        words["Result.AddedToLibrary"] = "Added to photo library";
        words["Result.FailedToAddToLibrary"] = "Failed to save";
        words["Result.HashtagMessage"] = "The #tesselune hashtag was copied to the clipboard.";
        // These two keep the split marker escaped, so they stay one piece when split.
        words["Result.Message"] = "Press &lt;next&gt;#tesselune&lt;next&gt; to use hashtag&lt;next&gt;in your message";
        words["Result.Title"] = "SHARE";
        words["Settings.EcoMode"] = "Eco Mode";
        words["Settings.Hints"] = "Hints";
        words["Settings.HowToPaint"] = "HOW TO PAINT";
        words["Settings.Music"] = "Music";
        words["Settings.NightMode"] = "Night Mode";
        words["Settings.RateGame"] = "RATE US";
        words["Settings.Sound"] = "Sound";
        words["Settings.Taptic"] = "Taptic";
        words["Settings.TermsAndPrivacy"] = "TERMS AND PRIVACY";
        words["Settings.Title"] = "SETTINGS";
        words["Share.GoToSettings"] = "GO TO SETTINGS";
        words["Social.Subscribe"] = "SUBSCRIBE";
        // MultiplyLocalized splits at the literal "<next>", which this escaped form does not
        // contain. Unless PrepareText changes it, the result is one piece, which needs a list of
        // exactly one label; any other count logs the mismatch and leaves the labels as they were.
        words["Social.Text"] = "Get&lt;next&gt; artwork &lt;next&gt;by subscribing&lt;next&gt;to our instagram and Like &lt;next&gt; photo";
        words["Splash.RelaxAndCreate"] = "RELAX AND CREATE";
        words["Splash.Tesselune"] = "TESSELUNE";
        return words;
    }
}
