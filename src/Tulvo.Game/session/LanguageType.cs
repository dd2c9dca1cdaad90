namespace Tulvo.Game.Session;

public enum LanguageType
{
    English = 0,
    Hindi = 1,
}
