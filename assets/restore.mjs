// Fetches the packages pinned in package.json and leaves what the game embeds in the folder given as the argument.
// Each run works in a folder of its own and renames its results into place, so builds may run side by side.
import { execSync } from "node:child_process";
import fs from "node:fs";
import path from "node:path";

const fonts = {
  "Display.ttf": "cinzel/700Bold/Cinzel_700Bold.ttf",
  "Body.ttf": "alegreya/500Medium/Alegreya_500Medium.ttf",
  "Bold.ttf": "alegreya/700Bold/Alegreya_700Bold.ttf",
  "Italic.ttf": "alegreya/500Medium_Italic/Alegreya_500Medium_Italic.ttf",
  "BoldItalic.ttf": "alegreya/700Bold_Italic/Alegreya_700Bold_Italic.ttf",
};

const output = path.resolve(process.argv[2]);
fs.mkdirSync(output, { recursive: true });
const work = fs.mkdtempSync(path.join(output, "restore-"));
const installed = (...parts) => fs.readFileSync(path.join(work, "node_modules", ...parts));

function publish(name, content) {
  fs.writeFileSync(path.join(work, name), content);
  fs.renameSync(path.join(work, name), path.join(output, name));
}

try {
  fs.copyFileSync(new URL("package.json", import.meta.url), path.join(work, "package.json"));
  execSync("npm install --prefer-offline --no-package-lock --ignore-scripts --no-audit --no-fund --loglevel=error", {
    cwd: work,
    stdio: "inherit",
  });

  for (const [name, source] of Object.entries(fonts)) {
    publish(name, installed("@expo-google-fonts", source));
  }

  // Sorted "name outline" lines let the game bisect for one icon without reading the rest.
  // The build takes this file as proof of a finished restore, so it comes last.
  const { icons } = JSON.parse(installed("@iconify-json/game-icons/icons.json"));
  const lines = Object.keys(icons).sort().map(name => `${name} ${icons[name].body.match(/ d="([^"]+)"/)[1]}\n`);
  publish("icons.txt", lines.join(""));
} finally {
  fs.rmSync(work, { recursive: true, force: true });
}
