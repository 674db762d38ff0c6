/*
 * Translates between the two orientation tiles, which say whom the player likes, and the stored
 * word, which also depends on the player's gender. `Show` goes from the stored words to the tiles,
 * and `StoreOrientation` from the tiles back to a word. Both tables have to agree, and the gender
 * has to be stored before the orientation is.
 */
namespace Kessor.Screens;

// Gender and orientation are stored with every tap.
public sealed partial class Genderchoice
{
    /// <summary>
    /// Stored values are lower-cased before they are compared, so these have to stay in lower case.
    /// </summary>
    private const string Male = "male";
    private const string Female = "female";
    private const string Bi = "bi";
    private const string Homo = "homo";
    private const string Hetero = "hetero";

    public required ChoiceTile GenderMale { get; init; }

    public required ChoiceTile GenderFemale { get; init; }

    /// <summary>Chosen when the player is interested in men.</summary>
    public required ChoiceTile OrentierungMale { get; init; }

    /// <summary>Chosen when the player is interested in women.</summary>
    public required ChoiceTile OrentierungFemale { get; init; }

    public string GenderKey { get; init; } = VariableKeys.Gender;

    public string SexOrientationKey { get; init; } = VariableKeys.Orientation;

    /// <summary>
    /// Read from the story variables each time, so it reflects a gender written just before.
    /// </summary>
    private string Gender => NormalizeValue(Read(GenderKey));

    public void OnGenderMaleClicked() => ChooseGender(Male);

    public void OnGenderFemaleClicked() => ChooseGender(Female);

    public void OnOrientationMaleClicked() => Toggle(OrentierungMale, OrentierungFemale);

    public void OnOrientationFemaleClicked() => Toggle(OrentierungFemale, OrentierungMale);

    private static string NormalizeValue(string value) => value.Trim().ToLowerInvariant();

    private void SetUpChoices()
    {
        (GenderMale.OnClick, GenderFemale.OnClick) = (OnGenderMaleClicked, OnGenderFemaleClicked);
        (OrentierungMale.OnClick, OrentierungFemale.OnClick) = (OnOrientationMaleClicked, OnOrientationFemaleClicked);
        // Marks earlier answers again; an empty or unknown value leaves its tiles unmarked.
        Show(Gender, NormalizeValue(Read(SexOrientationKey)));
    }

    /// <summary>
    /// "homo" with "male" marks men, "hetero" with "male" marks women, and "bi" marks both whatever
    /// the gender.
    /// </summary>
    private void Show(string gender, string orientation)
    {
        (GenderMale.IsChosen, GenderFemale.IsChosen) = (gender == Male, gender == Female);
        (OrentierungMale.IsChosen, OrentierungFemale.IsChosen) = (orientation, gender) switch
        {
            (Bi, _) => (true, true),
            (Homo, Male) or (Hetero, Female) => (true, false),
            (Homo, Female) or (Hetero, Male) => (false, true),
            _ => (false, false),
        };
    }

    private void ChooseGender(string gender)
    {
        // Comes first because `StoreOrientation` reads the gender back. Each tap on a gender also
        // resets the orientation: with both tiles on, choosing "male" leaves only women marked and
        // stores "hetero".
        Write(GenderKey, gender);
        Show(gender, Hetero);
        StoreOrientation();
    }

    // The last toggle that is on stays on.
    private void Toggle(ChoiceTile tapped, ChoiceTile other)
    {
        // With both on, tapping men turns it off; tapping women next changes nothing, because men
        // is already off.
        tapped.IsChosen = !tapped.IsChosen || !other.IsChosen;
        StoreOrientation();
    }

    /// <summary>
    /// While no gender is stored, a single marked tile gives an empty value, since neither word can
    /// be told from it; both marked give "bi" even then.
    /// </summary>
    private void StoreOrientation() => Write(SexOrientationKey, (OrentierungMale.IsChosen, OrentierungFemale.IsChosen, Gender) switch
    {
        (true, true, _) => Bi,
        (true, false, Male) or (false, true, Female) => Homo,
        (true, false, Female) or (false, true, Male) => Hetero,
        _ => "",
    });
}
