/*
 * Lists the kinds of creative; a field left unset reads None.
 */
namespace CrossPromo.Views;

public enum TypeOfCreative
{
    None = 0,
    Video = 1,
    PlayableAd = 2,
    Banner = 3,
}
