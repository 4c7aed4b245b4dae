namespace Game.Tutorial;

public static class TutorialUtils
{
    /// <summary>Keeps the button's finger on it until it is tapped, then takes the finger away.</summary>
    public static IEnumerator WAIT_TUTORIAL_BUTTON(Button button)
    {
        var window = UI.GetOrCreate<TutorialWindow>();
        var wasTapped = false;
        button.Clicked += OnTap;
        while (!wasTapped)
        {
            window.UpdateTarget(button.Transform);
            yield return null;
        }

        button.Clicked -= OnTap;
        window.ClearTarget(button.Transform);

        void OnTap() => wasTapped = true;
    }
}
