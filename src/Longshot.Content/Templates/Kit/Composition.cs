namespace Longshot.Content.Templates;

/// <summary>Joins elements into a template. Each of these hands back the element, so that calls chain.</summary>
internal static class Composition
{
    /// <summary>Fills a field with the element's object, or with the first component of the field's type on or below it.</summary>
    public static T Into<T, TField>(this T element, out TField field) where T : Component where TField : class?
    {
        field = element as TField ?? element.GameObject as TField ?? Search<TField>(element);
        return element;
    }

    /// <summary>The first component of that type on or below the element.</summary>
    public static TFound Find<TFound>(this Component element) where TFound : class => Search<TFound>(element);

    public static TComponent Ensure<TComponent>(this Component element) where TComponent : Component, new() =>
        element.GetComponent<TComponent>() ?? element.GameObject.AddComponent<TComponent>();

    /// <summary>Adds a component to the element's object.</summary>
    public static T Having<T>(this T element, Component component) where T : Component =>
        element.Tap(_ => element.GameObject.Add(component));

    /// <summary>Adds a component to the element's object, and goes on with that component.</summary>
    public static TComponent As<TComponent>(this Component element, TComponent component) where TComponent : Component =>
        element.GameObject.Add(component);

    extension<T>(T element) where T : Component
    {
        /// <summary>Adds children, in drawing order. Missing ones are skipped, so that a child can be conditional.</summary>
        public T With(params IEnumerable<Component?> children)
        {
            foreach (var child in children)
            {
                child?.Transform.SetParent(element.Transform, keepWorldPose: false);
            }

            return element;
        }

        /// <summary>Sets anything that has no shorthand.</summary>
        public T Tap(Action<T> change)
        {
            change(element);
            return element;
        }

        public T Named(string name) => element.Tap(_ => element.Name = name);

        public T Hidden() => element.Tap(_ => element.GameObject.SetActive(false));

        /// <summary>Colours the first graphic on or below it.</summary>
        public T Tinted(Color color) => element.Tap(_ => element.Find<Graphic>().Color = color);

        /// <summary>Gives it a canvas group.</summary>
        public T Faded(float alpha = 1f) => element.Tap(_ => element.Ensure<CanvasGroup>().Alpha = alpha);

        public T Masked() => element.Having(new Mask());

        /// <summary>Takes pointer input over its whole rectangle, which only panels and controls do by themselves.</summary>
        public T Touchable() =>
            element.Tap(_ => (element.GetComponent<Graphic>() ?? element.As(new Image { Color = Color.Clear })).RaycastTarget = true);

        /// <summary>Lets the pointer through it and all below it.</summary>
        public T Untouchable() => element.Tap(_ => element.Ensure<CanvasGroup>().BlocksRaycasts = false);
    }

    private static TFound Search<TFound>(Component element) where TFound : class? =>
        element.GetComponentsInChildren<Component>(includeInactive: true).OfType<TFound>().FirstOrDefault()
        ?? throw new InvalidOperationException($"'{element.Name}' has no {typeof(TFound).Name}.");
}
