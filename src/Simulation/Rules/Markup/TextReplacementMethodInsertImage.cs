/*
 * Looks for a picture at the given path, then in the image folder, and builds the token from the
 * first file that exists.
 */
namespace RuntimeTextReplacement;

/// <summary>Gives the token by which a text widget draws one of the pack's pictures in line.</summary>
public sealed class TextReplacementMethodInsertImage : TextReplacementMethod
{
    private const string ImageFolder = "/assets/dialog_images/";

    private static readonly string[] Endings = ["", ".png", ".jpg", ".jpeg"];

    public override string Evaluate()
    {
        if (Parameters is not [var given])
        {
            return WrongParameters("ImagePath");
        }

        var path = TypedText.Unmark(given);
        // For "a/map" this tries "/a/map", "/a/map.png" and the other endings before the same four
        // under the image folder. The slash added in the first search serves the test alone and
        // does not reach the token.
        var found = Endings.Select(ending => path + ending).FirstOrDefault(candidate => Exists("/" + candidate))
            ?? Endings.Select(ending => ImageFolder + path + ending).FirstOrDefault(Exists);
        return found is null
            ? Error($"No file found at path {ImageFolder}{path}")
            : $"IP_{IPManager.Required.CurrentID}_IMAGE_{found} ";
    }

    private static bool Exists(string contentPath) => File.Exists(VarnelFileManager.LocalPathFor(contentPath, false));
}
