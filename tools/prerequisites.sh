# Sourced by ./play and ./test: finds what this machine lacks and, where there is apt, installs it.

export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! command -v dotnet >/dev/null; then
    echo "Manor needs the .NET 10 SDK: https://dotnet.microsoft.com/download" >&2
    exit 2
fi

# The game that ./play publishes brings its own runtime, with what it never calls of the framework left out: the framework's
# libraries are each resident almost whole once loaded, so that costs both the game and its server a tenth of their memory. Only
# the framework is trimmed; our assemblies and the libraries that read them by reflection stay whole, so its warnings are not
# ours to heed. What those libraries reach of the framework by reflection alone is another matter: ./test walks the tour on a
# runtime trimmed the same way.
own_runtime=(--self-contained -p:UseAppHost=true -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true)

missing=()

# need_library FILE PACKAGE
need_library() {
    : "${libraries:=$(PATH=$PATH:/sbin:/usr/sbin ldconfig -p)}"
    [[ $libraries == *"$1 "* ]] || missing+=("$2")
}

# need_command NAME PACKAGE
need_command() {
    command -v "$1" >/dev/null || missing+=("$2")
}

# need_file PATTERN PACKAGE: for what lies outside PATH
need_file() {
    compgen -G "$1" >/dev/null || missing+=("$2")
}

need_game_packages() {
    need_library libX11.so.6 libx11-6
    need_library libXext.so.6 libxext6
    need_library libXcursor.so.1 libxcursor1
    need_library libXi.so.6 libxi6
    need_library libXfixes.so.3 libxfixes3
    need_library libXrandr.so.2 libxrandr2
    need_command fc-list fontconfig
    [[ -n $(fc-list :lang=zh-cn family 2>/dev/null) ]] || missing+=(fonts-noto-cjk)
}

need_test_packages() {
    need_game_packages
    need_command Xvfb xvfb
    need_command xdotool xdotool
    need_command xwininfo x11-utils
    # A desktop of the tests' own: a session bus, a window manager, a Wayland compositor, a keyring and its prompt, two input methods.
    need_command dbus-run-session dbus-daemon
    need_command openbox openbox
    need_command weston weston
    need_command gnome-keyring-daemon gnome-keyring
    need_file /usr/libexec/gcr-prompter gcr
    need_library libsecret-1.so.0 libsecret-1-0
    need_command fcitx5 fcitx5
    need_file "/usr/lib/*/fcitx5/libpinyin.so" fcitx5-chinese-addons
    need_command ibus-daemon ibus
    need_file /usr/libexec/ibus-engine-libpinyin ibus-libpinyin
}

# install_missing FUNCTION: installs what the function finds missing. A failure is not final: the game says what it cannot do without.
install_missing() {
    command -v apt-get >/dev/null || return 0
    "$1"
    ((${#missing[@]})) || return 0

    echo "Installing what this machine lacks: ${missing[*]}" >&2
    local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
    ((EUID == 0)) || apt=(sudo "${apt[@]}")
    "${apt[@]}" update >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 ||
        echo "That failed. As root, run: apt-get install ${missing[*]}" >&2
}
