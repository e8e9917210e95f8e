using Vortelim.Game.Content;

namespace Vortelim.Game;

/// <summary>The sports-trivia notes of the pages without heads; one drawn at random per page.</summary>
public class Noticias
{
    public string GetNoticia()
    {
        var todas = NoticiasTextos.Todas;
        return todas[Random.Range(0, todas.Length)];
    }
}
